using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>The game has started after a run that did not quit.</summary>
public sealed class AppCrashRecovery(DateTime crashDateTime, string? lastSceneView)
    : FixedEvent(TYPE, NAME, ("crash_datatime", crashDateTime), ("last_sceneview", lastSceneView))
{
    public const string TYPE = "app_crash";
    public const string NAME = "recovery";
}

/// <summary>The game is crashing.</summary>
public sealed class AppCrashSignal(DateTime crashDateTime, string? stackTrace)
    : FixedEvent(TYPE, NAME, ("crash_datatime", crashDateTime), ("stack_trace", stackTrace))
{
    public const string TYPE = "app_crash";
    public const string NAME = "signal";
}

/// <summary>A timed event has begun to load.</summary>
public sealed class EventLoadStart(string? name) : FixedEvent(TYPE, NAME, ("name", name))
{
    public const string TYPE = "event_load";
    public const string NAME = "start";
}

/// <summary>A timed event has loaded.</summary>
public sealed class EventLoadEnd(string? name) : FixedEvent(TYPE, NAME, ("name", name))
{
    public const string TYPE = "event_load";
    public const string NAME = "end";
}

/// <summary>A match has begun.</summary>
public sealed class MatchStart(Guid matchId) : FixedEvent(TYPE, NAME, ("match_id", matchId))
{
    public const string TYPE = "match";
    public const string NAME = "start";
}

/// <summary>A match is over.</summary>
public sealed class MatchEnd(Guid matchId) : FixedEvent(TYPE, NAME, ("match_id", matchId))
{
    public const string TYPE = "match";
    public const string NAME = "end";
}

/// <summary>The player did something in a match.</summary>
public sealed class MatchAction(Guid matchId, string? actionName)
    : FixedEvent(TYPE, NAME, ("match_id", matchId), ("action_name", actionName))
{
    public const string TYPE = "match";
    public const string NAME = "action";
}

/// <summary>The player has connected a social account.</summary>
public sealed class FacebookConnect(
    string? firstName, string? lastName, string? name, string? gender, string? id, string? locale, string? ageRangeMin,
    string? email, string? timezone)
    : FixedEvent(
        TYPE, NAME,
        ("fb_first_name", firstName), ("fb_last_name", lastName), ("fb_name", name), ("fb_gender", gender), ("fb_id", id),
        ("fb_locale", locale), ("fb_age_range_min", ageRangeMin), ("fb_email", email), ("fb_timezone", timezone))
{
    public const string TYPE = "facebook_connect";
    public const string NAME = "data";
}
