using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Leagues;

/// <summary>Which entries of a league are wanted. With <c>previous</c> they are those of the last season.</summary>
internal sealed record StandingsQuery(
    string entityId, string leagueId, int above, int below, int top,
    bool previous, bool queryOverallRank, bool topQueryForSelfTierOnly, bool withEntityData)
{
    public OrderedDictionary<string, object?> ToParameters() => new()
    {
        ["above"] = above,
        ["below"] = below,
        ["top"] = top,
        ["entityId"] = entityId,
        ["leagueId"] = leagueId,
        ["previous"] = previous,
        ["queryOverallRank"] = queryOverallRank,
        ["topQueryForSelfTierOnly"] = topQueryForSelfTierOnly,
        ["withEntityData"] = withEntityData,
    };
}

/// <summary>A call of the league service, each of which ends with the device's time.</summary>
internal abstract class LeagueServiceRequest(
    string url, Action<WebResponse> onReply, OrderedDictionary<string, object?> parameters,
        BrelkRequestType method = BrelkRequestType.POST)
    : ServiceRequest(url, onReply, new(parameters) { ["invalid_timestamp"] = Clock.LocalNow.Ticks }, method);

/// <summary>Asks for the entries of one tier.</summary>
internal sealed class LeagueServiceGetTierRequest(string baseURL, StandingsQuery query, int tierIndex, Action<WebResponse> onReply)
    : LeagueServiceRequest(
        FormattableString.Invariant($"{baseURL}/leagues/{PathSegment.Of(query.leagueId)}/tiers/{tierIndex}"),
        onReply, query.ToParameters());

/// <summary>Asks for the entries of every tier.</summary>
internal sealed class LeagueServiceGetLeagueRequest(string baseURL, StandingsQuery query, Action<WebResponse> onReply)
    : LeagueServiceRequest($"{baseURL}/leagues/{PathSegment.Of(query.leagueId)}", onReply, query.ToParameters());

/// <summary>Asks how an entity stands in this season, or stood in the last.</summary>
internal sealed class LeagueServiceGetSeasonRequest(
    string baseURL, string entityId, string leagueId, bool previous, Action<WebResponse> onReply) : LeagueServiceRequest(
    $"{baseURL}/leagues/{PathSegment.Of(leagueId)}/entities/{PathSegment.Of(entityId)}",
    onReply,
    new() { ["leagueId"] = leagueId, ["entityId"] = entityId, ["previous"] = previous },
    BrelkRequestType.GET);

/// <summary>Posts an entity's points.</summary>
internal sealed class LeagueServicePostScoreRequest(
    string baseURL, string entityId, string entityData, int point, Action<WebResponse> onReply) : LeagueServiceRequest(
    $"{baseURL}/entities/{PathSegment.Of(entityId)}", onReply,
        new() { ["entityId"] = entityId, ["entityData"] = entityData, ["point"] = point });
