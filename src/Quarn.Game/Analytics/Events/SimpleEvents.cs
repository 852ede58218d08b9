using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>The game has started after a run that did not quit.</summary>
public sealed class AppCrashRecovery(DateTime crashDateTime, string? lastSceneView)
    : FixedEvent("app_crash", "recovery", ("crash_datatime", crashDateTime), ("last_sceneview", lastSceneView));

/// <summary>The game is crashing.</summary>
public sealed class AppCrashSignal(DateTime crashDateTime, string? stackTrace)
    : FixedEvent("app_crash", "signal", ("crash_datatime", crashDateTime), ("stack_trace", stackTrace));

/// <summary>A timed event has begun to load.</summary>
public sealed class EventLoadStart(string? name) : FixedEvent("event_load", "start", ("name", name));

/// <summary>A timed event has loaded.</summary>
public sealed class EventLoadEnd(string? name) : FixedEvent("event_load", "end", ("name", name));

/// <summary>A match has begun.</summary>
public sealed class MatchStart(Guid matchId) : FixedEvent("match", "start", ("match_id", matchId));

/// <summary>A match is over.</summary>
public sealed class MatchEnd(Guid matchId) : FixedEvent("match", "end", ("match_id", matchId));

/// <summary>The player did something in a match.</summary>
public sealed class MatchAction(Guid matchId, string? actionName)
    : FixedEvent("match", "action", ("match_id", matchId), ("action_name", actionName));

/// <summary>The player has connected a social account.</summary>
public sealed class FacebookConnect(
    string? firstName, string? lastName, string? name, string? gender, string? id, string? locale, string? ageRangeMin,
    string? email, string? timezone)
    : FixedEvent(
        "facebook_connect", "data",
        ("fb_first_name", firstName), ("fb_last_name", lastName), ("fb_name", name), ("fb_gender", gender), ("fb_id", id),
        ("fb_locale", locale), ("fb_age_range_min", ageRangeMin), ("fb_email", email), ("fb_timezone", timezone));
