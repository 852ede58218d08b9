namespace Quarn.Game.Core.Web;

public enum BrelkRequestType
{
    GET,
    POST,
}

/// <summary>A call to one of the services, as its client describes it.</summary>
public class WebRequest(string url, Action<WebResponse, WebRequest>? onComplete)
{
    public BrelkRequestType sendType = BrelkRequestType.POST;

    /// <summary>Extra headers, whose values are sent as their text.</summary>
    public OrderedDictionary<string, object?> m_headers = [];

    /// <summary>The JSON body of a POST, or the query of a GET.</summary>
    public OrderedDictionary<string, object?> m_parameters = [];

    public Action<WebResponse, WebRequest>? OnComplete { get; set; } = onComplete;

    /// <summary>A full address, or a path below the configured host.</summary>
    public string endpointUrl { get; set; } = url;
}
