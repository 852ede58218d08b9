namespace Quarn.Game.Platform;

/// <summary>The platform's own analytics, which gets a short copy of every event.</summary>
public interface IMobileAnalytics
{
    /// <summary>Answers on the frame thread whether events can be taken.</summary>
    void CheckDependencies(Action<bool> onChecked);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>A named text or number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text = null, long? Number = null);
