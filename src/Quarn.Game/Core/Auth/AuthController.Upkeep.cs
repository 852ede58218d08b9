namespace Quarn.Game.Core.Auth;

public sealed partial class AuthController
{
    private const float c_never = float.MaxValue;
    private const float c_minTimeInSecondsToSendAfterNetworkReconnect = 1.5f;

    /// <summary>The share of a token's life after which it is renewed.</summary>
    private const double m_refreshBufferThrottle = 0.9;

    private const float m_reauthenticateBackoffBase = 0.1f;
    private const float m_maxReauthenticateBackoff = 10;
    private const float m_reauthenticateBackoffRate = 2;

    private bool m_refreshTokenValid;
    private float m_timeUntilAuthRetry = c_never;
    private DateTime? m_pauseTime;

    // Never reset in a run: the pauses between sign-ins only grow, up to their longest.
    private float m_reauthenticateBackoffMultiplier = 1;

    private float m_timeUntilTokenRefresh = c_never;

    // The same moment by the device's clock. The services run on this machine and judge the token by its clock, so a
    // clock set forward while the game runs, or slow frames, of which the engine counts at most a third of a second each,
    // expire the token there before the frames have counted its life out: every request would then be refused, and
    // nothing uploaded, until the frames caught up.
    private DateTime m_refreshDueAt = DateTime.MaxValue;

    /// <summary>It starts as Refreshing, so that nothing is renewed or retried before the first sign-in.</summary>
    public AuthTokenRefreshStatus authRefreshStatus { get; private set; } = AuthTokenRefreshStatus.Refreshing;

    public void Update(float deltaTime) => RefreshAuthIfNeeded(deltaTime);

    public void OnAppPause(bool paused)
    {
        if (paused)
        {
            m_pauseTime = Clock.UtcNow;
        }
        else if (m_pauseTime is { } pausedAt)
        {
            m_pauseTime = null;
            RefreshAuthIfNeeded((float)(Clock.UtcNow - pausedAt).TotalSeconds);
        }
    }

    private void RefreshAuthIfNeeded(float deltaTime)
    {
        if (authRefreshStatus == AuthTokenRefreshStatus.Refreshing)
            return;

        if (m_timeUntilTokenRefresh > 0)
        {
            m_timeUntilTokenRefresh -= deltaTime;
            if (Clock.UtcNow >= m_refreshDueAt)
                m_timeUntilTokenRefresh = Math.Min(m_timeUntilTokenRefresh, 0f);
            if (m_networkStatus?.IsNetworkAvailable() == false)
                m_timeUntilTokenRefresh = Math.Max(m_timeUntilTokenRefresh, c_minTimeInSecondsToSendAfterNetworkReconnect);
            if (m_timeUntilTokenRefresh <= 0)
                RefreshAuthToken();
        }

        if (authRefreshStatus == AuthTokenRefreshStatus.RefreshFailed && m_timeUntilAuthRetry > 0)
        {
            m_timeUntilAuthRetry -= deltaTime;
            if (m_timeUntilAuthRetry <= 0)
                Reauthenticate();
        }
    }

    private void RefreshAuthToken()
    {
        (m_timeUntilTokenRefresh, m_refreshDueAt) = (c_never, DateTime.MaxValue);
        if (!m_refreshTokenValid)
            return;

        authRefreshStatus = AuthTokenRefreshStatus.Refreshing;
        m_apiClient.RefreshAuth(
            m_authenticationCredential.refresh_token, text => OnRefreshComplete(true, text), (_, text) => OnRefreshComplete(false, text));
    }

    private void OnRefreshComplete(bool success, string text)
    {
        if (!success)
            authRefreshStatus = AuthTokenRefreshStatus.RefreshFailed;

        if (m_authenticationCredential.ParseAuthRefreshJSON(text))
        {
            EngineLog.Info("AuthToken Refresh complete");
            ScheduleRefresh();
            RefreshAPIConfig();
            EngineLog.Info("Auth token refreshed");
            return;
        }

        EngineLog.Warning("AuthToken Refresh failed");
        authRefreshStatus = AuthTokenRefreshStatus.RefreshFailed;
        EngineLog.Error($"Error refreshing auth token: {authRefreshStatus}");
        m_refreshTokenValid = false;
        Reauthenticate();
    }

    private void ScheduleRefresh()
    {
        authRefreshStatus = AuthTokenRefreshStatus.Refreshed;
        var lifetime = m_authenticationCredential.expiration_time - m_authenticationCredential.issue_time;
        m_timeUntilTokenRefresh = (float)(lifetime * m_refreshBufferThrottle);
        m_refreshDueAt = Clock.UtcNow.AddSeconds(m_timeUntilTokenRefresh);
    }

    private void Reauthenticate() => Login(status =>
    {
        if (status == AuthenticationStatus.Authenticated)
            return;

        m_timeUntilAuthRetry = Math.Min(m_reauthenticateBackoffBase * m_reauthenticateBackoffMultiplier, m_maxReauthenticateBackoff);
        m_reauthenticateBackoffMultiplier *= m_reauthenticateBackoffRate;
    });
}
