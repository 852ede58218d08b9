using System.Collections;
using Quarn.Engine.Web;

namespace Quarn.Game.Core.Web;

/// <summary>Downloads pictures and keeps one sprite for each address. The screen that owns it must dispose of it.</summary>
public sealed class BrelkImageCacher : IDisposable
{
    private const int KNOWN_INVALID_TEX_WIDTH = Bitmap.PlaceholderSide;
    private const int KNOWN_INVALID_TEX_HEIGHT = Bitmap.PlaceholderSide;
    private const int MAX_CORRUPT_IMAGE_RETRY_ATTEMPTS = 2;

    /// <summary>A null sprite marks a download under way.</summary>
    private readonly Dictionary<string, Sprite?> m_cachedImages = [];
    private readonly Dictionary<string, List<Action<bool, Sprite?>>> m_waitingCallbacks = [];
    private readonly Dictionary<string, int> m_corruptImageDownloadRetries = [];
    private bool m_bDisposed;

    /// <summary>Calls back within this call when the picture is cached, or the address is empty.</summary>
    public void DownloadImage(string? url, Action<bool, Sprite?>? onDownloadComplete, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(url))
        {
            onDownloadComplete?.Invoke(false, null);
        }
        else if (m_cachedImages.GetValueOrDefault(url) is { } sprite)
        {
            onDownloadComplete?.Invoke(true, sprite);
        }
        else
        {
            if (!m_waitingCallbacks.TryGetValue(url, out var waiting))
                m_waitingCallbacks[url] = waiting = [];
            if (onDownloadComplete is not null)
                waiting.Add(onDownloadComplete);
            if (m_cachedImages.TryAdd(url, null))
                BrelkSubroutineController.StartRoutine(Download(url, pixelsPerUnit));
        }
    }

    /// <summary>Frees a picture. Those who wait for it are never called, although its download goes on.</summary>
    public void DestroyImage(string url)
    {
        m_cachedImages.Remove(url, out var sprite);
        sprite?.Bitmap?.Dispose();
        m_waitingCallbacks.Remove(url);
    }

    public void Clear()
    {
        foreach (var sprite in m_cachedImages.Values)
            sprite?.Bitmap?.Dispose();
        m_cachedImages.Clear();
        m_waitingCallbacks.Clear();
    }

    // A cacher that is dropped undisposed is not reported by a finalizer: finalizers run on a thread with no engine runtime,
    // where logging throws, and an exception there ends the game. The information popup's cacher is one: it lasts as long as
    // the runtime and is never disposed, so that a collection after the runtime has ended, as the game quits, would crash.
    public void Dispose() => Dispose(true);

    private void Dispose(bool disposing)
    {
        if (m_bDisposed)
            return;

        m_bDisposed = true;
        if (disposing)
            Clear();
        else
            EngineLog.Error("Brelk images memory leak, dispose not called on image cacher");
    }

    // No time limit: a download ends only when the transfer does.
    private IEnumerator Download(string url, float pixelsPerUnit)
    {
        var call = HttpCall.Send(HttpMethod.Get, url, timeoutSeconds: double.PositiveInfinity);
        while (!call.IsDone && call.Error is null)
            yield return null;

        // Whatever goes wrong from here on, a throwing caller's callback too, fails the picture for everyone who waits.
        try
        {
            Store(url, pixelsPerUnit, call);
        }
        catch (Exception exception)
        {
            EngineLog.Warning("Error processing URL image request: " + exception.Message);
            OnFailedDownload(url);
        }
    }

    private void Store(string url, float pixelsPerUnit, HttpCall call)
    {
        if (call.Error is not null || call.Bytes.Length == 0)
            throw new InvalidDataException("Image download failed: " + url);

        var bitmap = Bitmap.Decode(call.Bytes);
        if (bitmap is not { Width: KNOWN_INVALID_TEX_WIDTH, Height: KNOWN_INVALID_TEX_HEIGHT })
        {
            var sprite = m_cachedImages[url] = Sprite.FromBitmap(bitmap, pixelsPerUnit);
            CallWaiting(url, sprite);
            return;
        }

        bitmap.Dispose();
        RetryCorruptImage(url, pixelsPerUnit);
    }

    // The entry stays null and those who wait stay, for the next download to serve.
    private void RetryCorruptImage(string url, float pixelsPerUnit)
    {
        EngineLog.Error("Invalid texture detected " + url);
        if (m_corruptImageDownloadRetries.TryGetValue(url, out var retries) && retries >= MAX_CORRUPT_IMAGE_RETRY_ATTEMPTS)
        {
            EngineLog.Error("Too many corrupt download attempts for: " + url);
            OnFailedDownload(url);
            m_corruptImageDownloadRetries.Remove(url);
            return;
        }

        m_corruptImageDownloadRetries[url] = retries + 1;
        EngineLog.Error("Redownloading invalid texture: " + url);
        BrelkSubroutineController.StartRoutine(Download(url, pixelsPerUnit));
    }

    private void OnFailedDownload(string url)
    {
        m_cachedImages.Remove(url);
        CallWaiting(url, null);
    }

    private void CallWaiting(string url, Sprite? sprite)
    {
        if (m_waitingCallbacks.TryGetValue(url, out var waiting))
        {
            foreach (var callback in waiting)
                callback(sprite is not null, sprite);
        }

        m_waitingCallbacks.Remove(url);
    }
}
