using Quarn.Game.Core.Web;

namespace Quarn.Game.Analytics.Experiments;

/// <summary>Asks the service to roll every test for one entity.</summary>
public sealed class PlurboWebRequest : WebRequest
{
    private const string mc_sFiltersParam = "filter_criteria";

    public PlurboWebRequest(string url, OrderedDictionary<string, object?> filters, Action<WebResponse, WebRequest> onComplete)
        : base(url, onComplete) => m_parameters[mc_sFiltersParam] = filters;
}

/// <summary>Asks the service which tests are running.</summary>
public sealed class PlurboRunningTestsRequest : WebRequest
{
    public PlurboRunningTestsRequest(string url, Action<WebResponse, WebRequest> onComplete) : base(url, onComplete) =>
        sendType = BrelkRequestType.GET;
}
