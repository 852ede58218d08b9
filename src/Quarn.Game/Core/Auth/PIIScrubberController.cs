/*
 * Erases the player's data in steps that depend on each other: the attribution data is cleared,
 * the scrub service is asked, and only after its success does AuthController unlink the sign-ins.
 * The caller hears true only when the unlinking succeeds too.
 */
using Quarn.Game.Core.Auth.Api;

namespace Quarn.Game.Core.Auth;

/// <summary>Has the player's personal data erased, and then takes every sign-in off the account.</summary>
public sealed class PIIScrubberController
{
    private readonly PIIScrubberApiConfig m_config;
    private readonly PIIScrubberApiClient m_apiClient;
    private readonly AuthController m_authController;

    public PIIScrubberController(AuthController authController, string gameId, string baseUrl, string apiKey)
    {
        m_authController = authController;
        m_config = new(baseUrl, apiKey, gameId);
        m_apiClient = new(m_config);
    }

    public void ScrubPII(Action<bool> onComplete, string userID, string? authToken)
    {
        BrelkAdjust.ClearGpdrData();
        m_apiClient.ScrubUser(
            authToken,
            userID,
            text =>
            {
                EngineLog.Info($"SCRUB SUCCEEDED, {text}");
                m_authController.UnlinkAll(result => onComplete(result == UnlinkResult.Success));
            },
            (status, text) =>
            {
                // The sign-ins stay linked on this path, but the attribution data is already
                // cleared, because that step waits for no answer.
                EngineLog.Error($"SCRUB FAILED {status}, {text}");
                onComplete(false);
            });
    }
}
