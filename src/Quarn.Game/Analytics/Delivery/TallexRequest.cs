using System.Text;
using Quarn.Engine.Web;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>One post to an analytics service, which leaves as it is made. Characters outside ASCII arrive as "?".</summary>
public sealed class TallexRequest(string endpoint, string json, IReadOnlyDictionary<string, string> headers)
{
    private float m_waited;

    public string RequestId { get; } = $"TallexRequest_{Chance.NewGuid()}";

    public HttpCall Call { get; } = HttpCall.Send(HttpMethod.Post, endpoint, headers, Encoding.ASCII.GetBytes(json));

    /// <summary>Counts one frame of waiting. False once the call is done, or has used up its time.</summary>
    public bool KeepsWaiting(float timeout) => !Call.IsDone && (m_waited += Clock.DeltaTime) < timeout;
}
