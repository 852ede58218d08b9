using Quarn.Game.Core.Web;

namespace Quarn.Game.Social;

/// <summary>A request that is complete when it is made: its address, its parameters and who hears the reply.</summary>
public abstract class ServiceRequest : WebRequest
{
    protected ServiceRequest(
        string url,
        Action<WebResponse> onReply,
        OrderedDictionary<string, object?> parameters,
        BrelkRequestType method = BrelkRequestType.POST)
        : base(url, (response, _) => onReply(response)) => (m_parameters, sendType) = (parameters, method);
}
