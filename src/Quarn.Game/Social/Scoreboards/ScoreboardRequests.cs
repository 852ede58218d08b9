using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Scoreboards;

/// <summary>Adds to an entity's score on some boards, or sets it.</summary>
internal sealed class ScoreboardPostScoreRequest(
    string baseURL,
    List<ScoreboardDefinition> boards,
    ScoreboardEntity entity,
    bool absolute,
    List<string> segments,
    Action<WebResponse> onReply) : ServiceRequest(baseURL + "/score", onReply, new()
    {
        ["leaderboards"] = boards,
        ["entity"] = entity,
        ["score"] = entity.score,
        ["absolute"] = absolute,
        ["segments"] = segments,
    });

/// <summary>Asks for the top of some boards, and for the entries around each entity.</summary>
internal sealed class ScoreboardScoreQueryRequest(
    string baseURL, List<ScoreboardDefinition> boards, IReadOnlyList<string> entityIDs, EntryCounts counts,
    Action<WebResponse> onReply)
    : ServiceRequest(baseURL + "/getscore", onReply, new()
    {
        ["leaderboards"] = boards,
        ["entityIDs"] = entityIDs.ToList(),
        ["top"] = counts.Top,
        ["above"] = counts.Above,
        ["below"] = counts.Below,
    });

/// <summary>Asks for the boards that have ended since a time.</summary>
internal sealed class ScoreboardResultRequest(
    string baseURL, List<string> entityIDs, double lastResultTime, Action<WebResponse> onReply)
    : ServiceRequest(baseURL + "/getresult", onReply, new() { ["entityIDs"] = entityIDs, ["lastResultTime"] = lastResultTime });

/// <summary>Asks how many entities some boards have.</summary>
internal sealed class ScoreboardTotalEntitiesQuery(string baseURL, List<string> names, Action<WebResponse> onReply)
    : ServiceRequest(baseURL + "/get_leaderboard_size", onReply, new() { ["leaderboardNames"] = names });
