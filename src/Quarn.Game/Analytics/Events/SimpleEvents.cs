using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>The game has started after a run that did not quit.</summary>
public sealed class AppCrashRecovery(DateTime crashDateTime, string? lastSceneView)
    : FixedEvent(TYPE, NAME, new AppCrashRecoveryEventData(crashDateTime, lastSceneView))
{
    public const string TYPE = "app_crash";
    public const string NAME = "recovery";
}

/// <summary>The members of <see cref="AppCrashRecovery"/>.</summary>
public sealed class AppCrashRecoveryEventData(DateTime crashDateTime, string? lastSceneView)
    : FixedEventData(("crash_datatime", crashDateTime), ("last_sceneview", lastSceneView));

/// <summary>The game is crashing.</summary>
public sealed class AppCrashSignal(DateTime crashDateTime, string? stackTrace)
    : FixedEvent(TYPE, NAME, new AppCrashSignalEventData(crashDateTime, stackTrace))
{
    public const string TYPE = "app_crash";
    public const string NAME = "signal";
}

/// <summary>The members of <see cref="AppCrashSignal"/>.</summary>
public sealed class AppCrashSignalEventData(DateTime crashDateTime, string? stackTrace)
    : FixedEventData(("crash_datatime", crashDateTime), ("stack_trace", stackTrace));

/// <summary>A timed event has begun to load.</summary>
public sealed class EventLoadStart(string? name)
    : FixedEvent(TYPE, NAME, new EventLoadStartEventData(name))
{
    public const string TYPE = "event_load";
    public const string NAME = "start";
}

/// <summary>The members of <see cref="EventLoadStart"/>.</summary>
public sealed class EventLoadStartEventData(string? name)
    : FixedEventData(("name", name));

/// <summary>A timed event has loaded.</summary>
public sealed class EventLoadEnd(string? name)
    : FixedEvent(TYPE, NAME, new EventLoadEndEventData(name))
{
    public const string TYPE = "event_load";
    public const string NAME = "end";
}

/// <summary>The members of <see cref="EventLoadEnd"/>.</summary>
public sealed class EventLoadEndEventData(string? name)
    : FixedEventData(("name", name));

/// <summary>A match has begun.</summary>
public sealed class MatchStart(Guid matchId)
    : FixedEvent(TYPE, NAME, new MatchStartEventData(matchId))
{
    public const string TYPE = "match";
    public const string NAME = "start";
}

/// <summary>The members of <see cref="MatchStart"/>.</summary>
public sealed class MatchStartEventData(Guid matchId)
    : FixedEventData(("match_id", matchId));

/// <summary>A match is over.</summary>
public sealed class MatchEnd(Guid matchId)
    : FixedEvent(TYPE, NAME, new MatchEndEventData(matchId))
{
    public const string TYPE = "match";
    public const string NAME = "end";
}

/// <summary>The members of <see cref="MatchEnd"/>.</summary>
public sealed class MatchEndEventData(Guid matchId)
    : FixedEventData(("match_id", matchId));

/// <summary>The player did something in a match.</summary>
public sealed class MatchAction(Guid matchId, string? actionName)
    : FixedEvent(TYPE, NAME, new MatchActionEventData(matchId, actionName))
{
    public const string TYPE = "match";
    public const string NAME = "action";
}

/// <summary>The members of <see cref="MatchAction"/>.</summary>
public sealed class MatchActionEventData(Guid matchId, string? actionName)
    : FixedEventData(("match_id", matchId), ("action_name", actionName));

/// <summary>The player has connected a social account.</summary>
public sealed class FacebookConnect(
    string? firstName, string? lastName, string? name, string? gender, string? id, string? locale, string? ageRangeMin,
    string? email, string? timezone)
    : FixedEvent(
        TYPE, NAME, new FacebookConnectEventData(firstName, lastName, name, gender, id, locale, ageRangeMin, email, timezone))
{
    public const string TYPE = "facebook_connect";
    public const string NAME = "data";
}

/// <summary>The members of <see cref="FacebookConnect"/>.</summary>
public sealed class FacebookConnectEventData(
    string? firstName, string? lastName, string? name, string? gender, string? id, string? locale, string? ageRangeMin,
    string? email, string? timezone)
    : FixedEventData(
        ("fb_first_name", firstName), ("fb_last_name", lastName), ("fb_name", name), ("fb_gender", gender), ("fb_id", id),
        ("fb_locale", locale), ("fb_age_range_min", ageRangeMin), ("fb_email", email), ("fb_timezone", timezone));
