namespace Quarn.Game.UI.Notices;

/// <summary>The players whom an alert or its event is meant for: those who are in all of its segments.</summary>
public sealed class AlertAudience(IReadOnlyList<UserSegment> segments, UserProfiler profiler)
{
    public bool IncludesPlayer => segments.All(segment => segment.Evaluates(profiler));

    public bool IsNewPlayer => profiler.IsNewUser;

    /// <summary>Null if any of the references names no segment.</summary>
    public static AlertAudience? Resolve(List<string>? references, CasualGame game)
    {
        references ??= [];
        List<UserSegment> segments = [.. references.Select(game.userSegments.FindOrCreate).OfType<UserSegment>()];
        return segments.Count == references.Count ? new(segments, game.userProfiler) : null;
    }
}
