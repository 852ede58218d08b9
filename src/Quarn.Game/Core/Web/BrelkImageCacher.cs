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
    private readonly Dictionary<string, Action<bool, Sprite?>?> m_waitingCallbacks = [];
    private readonly Dictionary<string, int> m_corruptImageDownloadRetries = [];
    private bool m_bDisposed;

    /// <summary>Calls back within this call when the picture is cached, or the address is empty.</summary>
    public void DownloadImage(string? url, Action<bool, Sprite?>? onDownloadComplete, float pixelsPerUnit = 100)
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
            m_waitingCallbacks[url] = m_waitingCallbacks.GetValueOrDefault(url) + onDownloadComplete;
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
        foreach (var url in m_cachedImages.Keys.ToArray())
            DestroyImage(url);
    }

    // A cacher that is dropped undisposed is not reported by a finalizer: finalizers run on another thread, where neither
    // the log nor the textures may be touched.
    public void Dispose()
    {
        m_bDisposed = true;
        Clear();
    }

    private IEnumerator Download(string url, float pixelsPerUnit)
    {
        do
        {
            var call = HttpCall.Send(HttpMethod.Get, url, timeoutSeconds: double.PositiveInfinity);
            while (!call.IsDone && !m_bDisposed)
                yield return null;

            // Stored after the cache was disposed of, the picture's texture would never be freed.
            if (m_bDisposed)
            {
                call.Abort();
                yield break;
            }

            if (call.Error is not null || call.Bytes.Length == 0)
            {
                EngineLog.Warning("Error processing URL image request: Image download failed: " + url);
                break;
            }

            var bitmap = Bitmap.Decode(call.Bytes);
            if (bitmap is not { Width: KNOWN_INVALID_TEX_WIDTH, Height: KNOWN_INVALID_TEX_HEIGHT })
            {
                Deliver(url, m_cachedImages[url] = Sprite.FromBitmap(bitmap, pixelsPerUnit));
                yield break;
            }
            bitmap.Dispose();
        }
        while (MayRetryCorruptImage(url));

        OnFailedDownload(url);
    }

    private bool MayRetryCorruptImage(string url)
    {
        EngineLog.Error("Invalid texture detected " + url);
        m_corruptImageDownloadRetries.Remove(url, out var retries);
        if (retries >= MAX_CORRUPT_IMAGE_RETRY_ATTEMPTS)
        {
            EngineLog.Error("Too many corrupt download attempts for: " + url);
            return false;
        }

        m_corruptImageDownloadRetries[url] = retries + 1;
        EngineLog.Error("Redownloading invalid texture: " + url);
        return true;
    }

    private void OnFailedDownload(string url)
    {
        m_cachedImages.Remove(url);
        Deliver(url, null);
    }

    // The callbacks are taken out first, so that one of them can ask for the same picture again.
    private void Deliver(string url, Sprite? sprite)
    {
        m_waitingCallbacks.Remove(url, out var callbacks);
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            EngineLog.Guard(() => callback(sprite is not null, sprite));
    }
}
