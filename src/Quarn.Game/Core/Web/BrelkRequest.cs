namespace Quarn.Game.Core.Web;

/// <summary>One request of the <see cref="BrelkWebController"/>: what is sent, and then what came back.</summary>
public sealed partial class BrelkRequest
{
    private readonly Action<bool, BrelkRequest>? m_onComplete;
    private BrelkWWW? m_Www;
    private string? wwwText;
    private string? wwwError;

    private BrelkRequest(BrelkRequest original)
    {
        (m_Path, m_Url) = (original.m_Path, original.m_Url);
        m_PostData = original.m_PostData?.ToArray();
        m_Headers = new(original.m_Headers, original.m_Headers.Comparer);
    }

    /// <summary>The path or address as the caller gave it.</summary>
    public string m_Path { get; }

    /// <summary>The resolved address, with the query of a GET.</summary>
    public string m_Url { get; }

    public BrelkRequestType m_requestType { get; }

    /// <summary>Null for a GET.</summary>
    public byte[]? m_PostData { get; }

    public OrderedDictionary<string, string> m_Headers { get; }

    /// <summary>The reply's body, also when its status is an error.</summary>
    /// <remarks>
    /// A request sent while the computer is offline completes without a transfer, and its caller reads the reply all the
    /// same: asked of a transfer that is not there, it would throw in the completion, and then again in its second call.
    /// </remarks>
    public string? Text
    {
        get => string.IsNullOrEmpty(wwwText) && m_Www is not null ? wwwText = m_Www.text : wwwText;
        set => wwwText = value;
    }

    public string? Error
    {
        get => string.IsNullOrEmpty(wwwError) ? wwwError = m_Www!.error : wwwError;
        set => wwwError = value;
    }

    /// <summary>Null until the transfer is done. Names ignore case.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders => m_Www?.responseHeaders;

    public object? json => JSONHelper.ParseLegacy(m_Www?.text is { Length: > 0 } text ? text : "{}");

    /// <summary>Tells the caller. One that throws is told again, of a failure, so that it can take its error path.</summary>
    public void RequestComplete(bool success)
    {
        try
        {
            m_onComplete?.Invoke(success, this);
        }
        catch (Exception exception)
        {
            EngineLog.Error(exception.ToString(), exception);
            m_onComplete?.Invoke(false, this);
        }
    }

    public string? GetResponse() => string.IsNullOrEmpty(wwwText) ? Text : wwwText;

    public void OverrideResponse(string text) => Text = text;

    public bool HasError() => m_Www is null || !string.IsNullOrEmpty(m_Www.error);

    public void SetHandler(BrelkWWW? www) => m_Www = www;

    public BrelkWWW? GetHandler() => m_Www;

    /// <summary>The same address, body and headers, unsent and without a completion.</summary>
    public BrelkRequest Clone() => new(this);
}
