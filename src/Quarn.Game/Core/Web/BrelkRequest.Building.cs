/*
 * Builds a request's address, body and headers, and adds a signature when it can. The constructor
 * resolves the address and turns the parameters into a query or a body, then derives from these
 * both what is sent and the text that is signed, so that the two agree. Signing comes last,
 * because it reads the stored path and body and writes into the finished headers.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quarn.Game.Core.Devices;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, object?>;

namespace Quarn.Game.Core.Web;

public sealed partial class BrelkRequest
{
    private const string c_json = "application/json";
    private const string c_datePattern = "d MMM yyyy HH:mm:ss.fff";
    private const string c_reservedInQuery = " @&;:<>=?\"'/\\!#%+$,{}|^[]`";

    private static readonly char[] SLASH = ['/'];

    /// <summary>Builds the request, and signs it when there are a key, an identifier and a time.</summary>
    /// <exception cref="UriFormatException">The host and the path make no address.</exception>
    public BrelkRequest(
        string baseHost,
        string pathOrUrl,
        BrelkRequestType type,
        Parameters? parameters,
        string? brkKeyPoint,
        string? brkUserIdentifier,
        DateTime? brkTimestamp,
        IEnumerable<KeyValuePair<string, string>>? headers,
        Action<bool, BrelkRequest>? onComplete)
    {
        // ConfigureHeaders reads this for its User-Agent entry, so it has to be set first.
        m_UserAgentString = BrelkDevice.UserAgentString;
        var address = ParseAddressParts(baseHost, pathOrUrl);
        var (query, body) = ParseParameters(type, parameters);

        (m_Path, m_requestType, m_onComplete) = (pathOrUrl, type, onComplete);
        m_Url = WithQuery(address.AbsoluteUri, query);
        // The host is left out and the path is unescaped, but the query keeps its escapes: /a%20b
        // with q=%26 is signed as /a b?q=%26.
        m_BrkSignaturePath = WithQuery(Uri.UnescapeDataString(address.AbsolutePath), query);
        m_BrkSignaturePostData = body ?? "";
        // Stays null without a body, not empty, because BrelkWWW chooses between GET and POST by
        // it.
        m_PostData = body is null ? null : Encoding.UTF8.GetBytes(body);
        m_Headers = ConfigureHeaders(headers);

        if (brkKeyPoint is not null && brkUserIdentifier is not null && brkTimestamp is { } time)
            AddBrkSignatureHeaders(brkUserIdentifier, brkKeyPoint, time);
    }

    /// <summary>The path that is signed, with the query of a GET. A clone has none.</summary>
    public string? m_BrkSignaturePath { get; }

    /// <summary>The body that is signed; empty for a GET.</summary>
    public string? m_BrkSignaturePostData { get; }

    /// <summary>The computer's user agent, as it was when the request was made.</summary>
    public string m_UserAgentString { get; } = "";

    public static string BrkHeader(string brkUserIdentifier, string data) =>
        $"BRK {brkUserIdentifier}:{Convert.ToBase64String(SHA1.HashData(Encoding.UTF8.GetBytes(data)))}";

    private static Uri ParseAddressParts(string baseHost, string pathOrUrl)
    {
        if (pathOrUrl.Contains("://"))
            return new(pathOrUrl);

        // The closing slash keeps the host's last segment, and the path loses its leading one so
        // that it resolves below it: host/v1 with /a gives host/v1/a, not host/a.
        var host = baseHost.Contains("://") ? baseHost : "http://" + baseHost;
        return new(new Uri(host.EndsWith(SLASH[0]) ? host : host + "/"), pathOrUrl.TrimStart(SLASH));
    }

    /// <summary>
    /// Only a POST has a body; for other types the parameters go into the query, which is null when
    /// there are none.
    /// </summary>
    private static (string? Query, string? Body) ParseParameters(BrelkRequestType type, Parameters? parameters) =>
        type == BrelkRequestType.POST
            ? (null, JSONHelper.ToJson(parameters, Formatting.None))
            : (parameters is { Count: > 0 } ? QueryOf(parameters) : null, null);

    /// <summary>
    /// Trailing slashes go before the query is added, so /a/ with x=1 becomes /a?x=1 and a lone /
    /// becomes empty.
    /// </summary>
    private static string WithQuery(string address, string? query) =>
        address.TrimEnd(SLASH) + (query is null ? "" : (address.Contains('?') ? "&" : "?") + query);

    private static string QueryOf(Parameters parameters) => string.Join(
        '&', parameters.Where(pair => pair.Value is not null).Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value)}"));

    // The query is signed, so its form is fixed: Uri.EscapeDataString picks other characters, and upper-case digits.
    private static string Escape(object? value) => string.Concat(
        Encoding.UTF8.GetBytes(Convert.ToString(value, CultureInfo.CurrentCulture) ?? "")
            .Select(code => NeedsEscape(code) ? $"%{code:x2}" : $"{(char)code}"));

    /// <summary>
    /// Tests single UTF-8 bytes, so a character beyond ASCII becomes several escapes: é gives
    /// %c3%a9 and a space %20, while - and ~ pass unchanged.
    /// </summary>
    private static bool NeedsEscape(byte code) => code is < 0x20 or > 0x7E || c_reservedInQuery.Contains((char)code);

    private OrderedDictionary<string, string> ConfigureHeaders(IEnumerable<KeyValuePair<string, string>>? extra)
    {
        var headers = new OrderedDictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Accept"] = c_json,
            ["Content-Type"] = c_json,
            ["User-Agent"] = m_UserAgentString,
        };
        headers.AddFrom(extra ?? []);
        return headers;
    }

    /// <summary>
    /// The date that is hashed must be the very text sent in Brelk-Date, so it is formatted once.
    /// The key enters only the hash, after path, date, body and identifier; changing that order
    /// changes the signature.
    /// </summary>
    private void AddBrkSignatureHeaders(string identifier, string key, DateTime time)
    {
        var date = time.ToUtc().ToString(c_datePattern, CultureInfo.CurrentCulture);
        m_Headers["Legacy-Authorization"] =
            BrkHeader(identifier, m_BrkSignaturePath + date + m_BrkSignaturePostData + identifier + key);
        m_Headers["Brelk-Date"] = date;
    }
}
