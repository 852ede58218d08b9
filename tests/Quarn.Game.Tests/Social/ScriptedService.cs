using Quarn.Game.Core.Web;

namespace Quarn.Game.Tests.Social;

/// <summary>Takes a client's requests, for the test to look at and to answer in the order in which they came.</summary>
internal sealed class ScriptedService
{
    public Queue<WebRequest> Waiting { get; } = [];

    /// <summary>The oldest unanswered request as "METHOD address parameters", with ' for every quotation mark.</summary>
    public string Next => Describe(Waiting.Peek());

    public void Send(WebRequest request) => Waiting.Enqueue(request);

    /// <param name="json">With ' for every quotation mark; null fails the call.</param>
    public void Answer(string? json)
    {
        var request = Waiting.Dequeue();
        request.OnComplete!(new(json is not null, json?.Replace('\'', '"')), request);
    }

    private static string Describe(WebRequest request) =>
        $"{request.sendType} {request.endpointUrl} {JSONHelper.ToJson(request.m_parameters, Formatting.None).Replace('"', '\'')}";
}
