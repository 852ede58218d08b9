using Quarn.Game.Core.Web;

namespace Quarn.Game.Social.Teams;

/// <summary>The client of the service that places entities on the teams of an event.</summary>
public sealed class TeamsController(string endpoint, TeamsController.GetUserIDFunc getUserID, Action<WebRequest> webInterfaceCB)
    : BrelkController
{
    private const int c_secondsKeptAfterEnd = 14 * 24 * 60 * 60;

    private readonly string m_endpoint = endpoint;
    private readonly GetUserIDFunc m_GetUserID = getUserID;
    private readonly Action<WebRequest> m_webInterfaceCB = webInterfaceCB;

    /// <summary>Who the player is, for a request that names no entity.</summary>
    public delegate string GetUserIDFunc();

    /// <param name="eventInfo">An expiry before its end is corrected in place.</param>
    /// <param name="entityID">The player, unless given.</param>
    public void GetTeamAssignment(TeamEventInfo eventInfo, Action<TeamErrorCode, TeamResponse?>? onComplete, string? entityID = null)
    {
        if (eventInfo.expireTime < eventInfo.endTime)
            eventInfo.expireTime = eventInfo.endTime + c_secondsKeptAfterEnd;

        m_webInterfaceCB(new TeamRequest(m_endpoint, eventInfo, string.IsNullOrEmpty(entityID) ? m_GetUserID() : entityID, response =>
        {
            var reply = response.Success ? response.Read<TeamResponse>() : null;
            var code = !response.Success ? TeamErrorCode.Unknown : reply?.teamIndex < 0 ? TeamErrorCode.InvalidTeam : TeamErrorCode.Ok;
            if (code == TeamErrorCode.InvalidTeam)
                EngineLog.Error("Error invalid team id!");
            onComplete?.Invoke(code, reply);
        }));
    }

    private sealed class TeamRequest(string endpoint, TeamEventInfo eventInfo, string userId, Action<WebResponse> onReply)
        : ServiceRequest(endpoint + "/teams/assign", onReply, new() { ["eventInfo"] = eventInfo, ["userId"] = userId });
}
