using System.Collections;

namespace Quarn.Game.Core.Web;

/// <summary>Sends signed requests to the services, gives each twelve seconds, and never retries.</summary>
public sealed partial class BrelkWebController : BrelkController
{
    private const double c_timeout = 12;

    private static readonly RuntimeLocal<BrelkWebController?> _self = new();

    private readonly Func<bool>? m_isOnline;
    private readonly Action? m_networkStatusPing;
    private readonly List<Action<BrelkRequest>> beforeRequest = [];
    private readonly List<Action<BrelkRequest>> beforeResponse = [];
    private readonly List<Action<BrelkRequest>> afterResponse = [];
    private string? cookie;

    // Transfers start at the routines' next step, in the next frame. These have not had it yet.
    private readonly Dictionary<BrelkRequest, IEnumerator> m_unstarted = [];

    public BrelkWebController(BrelkWebConfig? config, Func<bool>? isOnlineCB = null, Action? networkStatusPing = null)
    {
        (Config, m_isOnline, m_networkStatusPing) = (config, isOnlineCB, networkStatusPing);
        _self.Value = this;
    }

    public BrelkWebConfig? Config { get; set; }

    /// <summary>The controller that was made last. It is null only before a root has been created.</summary>
    public static BrelkWebController Get()
    {
        if (_self.Value is null)
            EngineLog.Error("Error BrelkRequester not instantiated");
        return _self.Value!;
    }

    public void AddBeforeRequestHandler(Action<BrelkRequest> handler) => beforeRequest.Add(handler);

    public void AddBeforeResponseHandler(Action<BrelkRequest> handler) => beforeResponse.Add(handler);

    public void AddAfterResponseHandler(Action<BrelkRequest> handler) => afterResponse.Add(handler);

    public void RemoveBeforeRequestHandler(Action<BrelkRequest> handler) => beforeRequest.Remove(handler);

    public void RemoveBeforeResponseHandler(Action<BrelkRequest> handler) => beforeResponse.Remove(handler);

    public void RemoveAfterResponseHandler(Action<BrelkRequest> handler) => afterResponse.Remove(handler);

    public bool IsOnline() => m_isOnline?.Invoke() ?? true;

    /// <summary>Starts at once the transfers that would start in the next frame, for the game's way out, which has none.</summary>
    /// <remarks>
    /// The upload sent as the game quits waited for a frame that never came: the last changes never reached the services, and
    /// another computer, or this one's next start after a download, went on without them.
    /// </remarks>
    public void StartWaitingTransfers()
    {
        foreach (var transfer in m_unstarted.Values.ToArray())
            transfer.MoveNext();
    }

    public void IssueNetworkStatusPing() => m_networkStatusPing?.Invoke();

    public void AttachCookieToHeader(ref IDictionary<string, string>? headers)
    {
        if (cookie is not null)
            (headers ??= new Dictionary<string, string>())["COOKIE"] = cookie;
    }

    /// <param name="onComplete">Gets no request when there was no address. That refusal is reported within this call.</param>
    /// <param name="parseJSONResponse">Not read: the caller reads the reply as it needs.</param>
    public void Send(
        string? path,
        BrelkRequestType requestType,
        IReadOnlyDictionary<string, object?>? parameters,
        Action<bool, BrelkRequest?>? onComplete,
        IDictionary<string, string>? headers = null,
        bool parseJSONResponse = false)
    {
        if (string.IsNullOrEmpty(path))
        {
            EngineLog.Warning("BrelkWeb: Null or empty URL provided.");
            onComplete?.Invoke(false, null);
            return;
        }

        AttachCookieToHeader(ref headers);
        var (host, pathOrUrl) = Config is null ? (path, "") : (Config.Host, path);
        MakeAsyncRequest(new(
            host, pathOrUrl, requestType, parameters, Config?.KeyPoint, Config?.UserIdentifier, Clock.UtcNow, headers, onComplete));
    }

    // A hook that adds or removes hooks changes the list for the next call, not for this one.
    private static void CallHooks(List<Action<BrelkRequest>> hooks, BrelkRequest request)
    {
        try
        {
            foreach (var hook in hooks.ToArray())
                hook(request);
        }
        catch (Exception exception)
        {
            EngineLog.Warning(exception.ToString(), exception);
        }
    }

    private void MakeAsyncRequest(BrelkRequest request)
    {
        CallHooks(beforeRequest, request);
        if (IsOnline())
        {
            var transfer = Transfer(request);
            m_unstarted[request] = transfer;
            BrelkSubroutineController.StartRoutine(transfer);
            return;
        }

        request.Error = "Network not available";
        request.RequestComplete(false);
    }

    private IEnumerator Transfer(BrelkRequest request)
    {
        m_unstarted.Remove(request);
        var deadline = Clock.UtcNow.AddSeconds(c_timeout);
        var transfer = new WwwWrapper(request);
        request.SetHandler(transfer.Www);
        while (!transfer.IsDone && string.IsNullOrEmpty(request.Error) && Clock.UtcNow < deadline && IsOnline())
            yield return null;

        if (!transfer.IsDone && Clock.UtcNow >= deadline)
            IssueNetworkStatusPing();
        Finish(request, transfer.isSuccess());
    }

    private void Finish(BrelkRequest request, bool isSuccess)
    {
        if (isSuccess)
            Config?.Success?.Invoke(request);
        CallHooks(beforeResponse, request);
        if (isSuccess && request.ResponseHeaders?.GetValueOrDefault("SET-COOKIE") is { } setCookie)
            cookie = setCookie.Split(';')[0];

        request.RequestComplete(isSuccess);
        CallHooks(afterResponse, request);
    }
}
