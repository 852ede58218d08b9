using System.Collections.ObjectModel;
using Quarn.Engine.Web;

namespace Quarn.Game.Core.Web.Rest;

/// <param name="headers">The reply's headers.</param>
public delegate void ApiSuccess(IReadOnlyDictionary<string, string> headers, string text);

/// <param name="status">The HTTP status, or 0 when no reply came.</param>
public delegate void ApiError(IReadOnlyDictionary<string, string> headers, long status, string text);

/// <summary>
/// A JSON REST client with a bearer token. Its requests are not signed, are sent whatever the network status, and end only by
/// the engine's own time limit.
/// </summary>
public class ApiClient(IApiConfig config)
{
    public IApiConfig Config { get; } = config;

    /// <param name="data">A record that becomes the body of a POST or PUT, or the query of a GET or DELETE.</param>
    public void Request(
        RequestMethod method,
        string path,
        object? data,
        ApiSuccess success,
        ApiError error,
        IReadOnlyDictionary<string, object>? headers = null,
        RetrySettings? retrySettings = null) =>
        Config.StartRoutine(Run(
            () => FormRequest(method, path, headers, data),
            ApiClientHelper.CreateSuccessByteArrayWrapper(success, error),
            ApiClientHelper.CreateErrorByteArrayWrapper(error),
            () => error(ReadOnlyDictionary<string, string>.Empty, 0, $"Unknown request method {method}"),
            retrySettings ?? new RetrySettings()));

    /// <summary>The same request, for callers that do not care about the reply's headers.</summary>
    public void Request(
        RequestMethod method,
        string path,
        object? data,
        Action<string> success,
        Action<long, string> error,
        IReadOnlyDictionary<string, object>? headers = null,
        RetrySettings? retrySettings = null) =>
        Request(
            method,
            path,
            data,
            (_, text) => success(text),
            (_, status, text) => error(status, text),
            headers,
            retrySettings);

    public string ConstructRequestUrl(string path) => $"{Config.GetBaseUrl().TrimEnd('/')}/{path.TrimStart('/')}";

    /// <param name="send">Gives null for a method that no request can be made of, which ends the request at once.</param>
    /// <param name="failUnsent">Reports an attempt that could not be made.</param>
    private static IEnumerable<Wait> Run(
        Func<HttpCall?> send, Action<HttpCall> succeed, Action<HttpCall> fail, Action failUnsent, RetrySettings retry)
    {
        for (var retriesMade = 0; ; retriesMade++)
        {
            if (send() is not { } call)
            {
                failUnsent();
                yield break;
            }

            while (!call.IsDone)
                yield return Wait.NextFrame;

            if (call is { Status: > 0 and < 400 })
            {
                succeed(call);
                yield break;
            }

            if (retry.DelayAfter(call.Status, retriesMade) is not { } delay)
            {
                fail(call);
                yield break;
            }

            yield return Wait.Seconds(delay);
        }
    }

    private HttpCall? FormRequest(RequestMethod method, string path, IReadOnlyDictionary<string, object>? headers, object? data)
    {
        if (!Enum.IsDefined(method))
            return null;

        var url = ConstructRequestUrl(path);
        var allHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        byte[]? body = null;
        if (method is RequestMethod.POST or RequestMethod.PUT)
        {
            body = ApiClientHelper.CreateBody(data);
            allHeaders["Content-Type"] = "application/json";
        }
        else
        {
            url += ApiClientHelper.CreateGetArguments(ApiClientHelper.GetKeyValues(data));
        }

        ApiClientHelper.SetHeaders(allHeaders, Config.GetHeaders());
        ApiClientHelper.SetHeaders(allHeaders, headers);
        if (Config.GetAuthorizationToken() is { } token)
            allHeaders["Authorization"] = $"Bearer {token}";
        return HttpCall.Send(HttpMethod.Parse(method.ToString()), url, allHeaders, body);
    }
}
