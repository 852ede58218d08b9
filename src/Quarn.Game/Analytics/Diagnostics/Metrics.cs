using System.Text.Json.Serialization;

namespace Quarn.Game.Analytics.Diagnostics;

/// <summary>A named technical figure.</summary>
public abstract record BaseMetric([property: JsonPropertyOrder(-1)] string metric);

/// <summary>How much a count has grown.</summary>
public sealed record CounterMetric(string metric, double delta) : BaseMetric(metric);

/// <summary>One reading.</summary>
public sealed record GaugeMetric(string metric, double gauge_value) : BaseMetric(metric);

/// <summary>The metrics of one request.</summary>
public sealed class MetricsPayload
{
    public List<GaugeMetric> gauge_list { get; } = [];

    public List<CounterMetric> counter_list { get; } = [];

    public bool IsEmpty() => gauge_list.Count == 0 && counter_list.Count == 0;

    /// <summary>Counters of one name stay apart.</summary>
    public void Merge(MetricsPayload other)
    {
        gauge_list.AddRange(other.gauge_list);
        counter_list.AddRange(other.counter_list);
    }
}
