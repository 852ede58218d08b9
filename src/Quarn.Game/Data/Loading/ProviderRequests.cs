using Quarn.Game.Core.Web;

namespace Quarn.Game.Data.Loading;

/// <summary>Asks the service for one batch of depots.</summary>
public sealed class NetworkProviderRequest : WebRequest
{
    public NetworkProviderRequest(string url, StoreMetaData batch, Action<WebResponse, WebRequest> onComplete)
        : base(url, onComplete)
    {
        m_parameters["depots"] = batch.depots.ToList();
        m_parameters["alt_value_drivers"] = new OrderedDictionary<string, string>(batch.alt_value_drivers);
    }

    /// <summary>What the batch is cached under.</summary>
    public string GetRequestID() =>
        m_parameters.GetValueOrDefault("depots") is List<string> depots ? string.Concat(depots) : "unknownDepotSet";
}

/// <summary>Asks the service for the checksum of one batch of depots.</summary>
public sealed class ChecksumRequest : WebRequest
{
    public ChecksumRequest(string url, StoreMetaData batch, Action<WebResponse, WebRequest> onComplete) : base(url, onComplete)
    {
        m_parameters["depots"] = batch.depots.ToList();
        m_parameters["alt_value_criteria"] = batch.alt_value_drivers;
    }
}

/// <summary>The service's answer to a <see cref="ChecksumRequest"/>.</summary>
public sealed record ChecksumResponse(string? checksum);

/// <summary>One batch of a query: its two requests, and who hears their answers.</summary>
public sealed class PairedProviderRequest
{
    public PairedProviderRequest(string url, string checksumURL, StoreMetaData batch)
    {
        checksumRequest = new(checksumURL, batch, OnChecksumQueryComplete);
        providerRequest = new(url, batch, OnProviderQueryComplete);
    }

    public readonly ChecksumRequest checksumRequest;

    public readonly NetworkProviderRequest providerRequest;

    /// <summary>What the service gave, if it was asked.</summary>
    public string? m_checksum;

    /// <summary>Set when the checksum request is sent.</summary>
    public Action<string?>? m_onChecksumRequestComplete;

    public Action<WebResponse, WebRequest>? m_onPairedRequestComplete;

    public void OnProviderQueryComplete(WebResponse response, WebRequest request) =>
        m_onPairedRequestComplete!(response, request);

    public void OnChecksumQueryComplete(WebResponse response, WebRequest request)
    {
        if (JSONHelper.Parse<ChecksumResponse>(response.ResponseText) is { } answer)
            m_checksum = answer.checksum;
        m_onChecksumRequestComplete?.Invoke(m_checksum);
    }
}
