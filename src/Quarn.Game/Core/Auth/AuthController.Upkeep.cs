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

    // The same moment by the device's clock. Set forward, that clock ages the token on the services' side too, as the
    // frames do not: the services run on the same machine.
    private DateTime m_refreshDueAt = DateTime.MaxValue;

    // When the latest sign-in or renewal was sent, as Clock.RealTime.
    private double m_askedAt;

    // A double, because a float that holds many hours loses a good part of each short frame that is taken from it.
    private double m_timeUntilTokenRefresh = c_never;

    /// <summary>It starts as Refreshing, so that nothing is renewed or retried before the first sign-in.</summary>
    public AuthTokenRefreshStatus authRefreshStatus { get; private set; } = AuthTokenRefreshStatus.Refreshing;

    /// <summary>
    /// Hears the service's clock in every sign-in and renewal: when it was asked and when it answered, as
    /// <see cref="Clock.RealTime"/>, and its time in Unix seconds.
    /// </summary>
    public Action<double, double, double>? ServerTimeHeard { get; set; }

    public void Update(float deltaTime) => RefreshAuthIfNeeded(deltaTime);

    /// <summary>A service refused the token. It may have expired by a clock that moved, so it is renewed at the next frame.</summary>
    public void OnTokenRefused()
    {
        if (authRefreshStatus == AuthTokenRefreshStatus.Refreshed)
            m_refreshDueAt = DateTime.MinValue;
    }

    public void OnAppPause(bool paused)
    {
        if (paused)
        {
            m_pauseTime = Clock.UtcNow;
        }
        else if (m_pauseTime is { } pausedAt)
        {
            m_pauseTime = null;
            // A clock set back during the sleep must not put the renewal off.
            RefreshAuthIfNeeded((float)Math.Max(0, (Clock.UtcNow - pausedAt).TotalSeconds));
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
                m_timeUntilTokenRefresh = Math.Min(m_timeUntilTokenRefresh, 0);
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
        m_askedAt = Clock.RealTime;
        m_apiClient.RefreshAuth(m_authenticationCredential.refresh_token, OnRefreshComplete, (_, text) => OnRefreshComplete(text));
    }

    private void OnRefreshComplete(string text)
    {
        if (m_authenticationCredential.ParseAuthRefreshJSON(text))
        {
            EngineLog.Info("AuthToken Refresh complete");
            ScheduleRefresh();
            ReportServerTime();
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
        m_timeUntilTokenRefresh = lifetime * m_refreshBufferThrottle;
        m_refreshDueAt = Clock.UtcNow.AddSeconds(m_timeUntilTokenRefresh);
    }

    private void ReportServerTime()
    {
        if (m_authenticationCredential.server_time != 0)
            ServerTimeHeard?.Invoke(m_askedAt, Clock.RealTime, m_authenticationCredential.server_time / 1000.0);
    }

    private void Reauthenticate() => Login(null);

    // Also after a failed first sign-in of a known account, so that a game that started while the services were away
    // signs in once they are back. A new player's account is made only at a launch: its id names the save.
    private void RetryUnlessAuthenticated(AuthenticationStatus status)
    {
        if (status == AuthenticationStatus.Authenticated || !IsSignedIn())
            return;

        authRefreshStatus = AuthTokenRefreshStatus.RefreshFailed;
        m_timeUntilAuthRetry = Math.Min(m_reauthenticateBackoffBase * m_reauthenticateBackoffMultiplier, m_maxReauthenticateBackoff);
        m_reauthenticateBackoffMultiplier *= m_reauthenticateBackoffRate;
    }
}
