namespace Quarn.Game.Core.Auth;

/// <summary>How far the sign-in has come. Only <see cref="Authenticated"/> counts as signed in.</summary>
public enum AuthenticationStatus
{
    Unauthenticated,
    Authenticating,
    AuthenticationFailed,
    Authenticated,
}

/// <summary>How the latest renewal of the access token stands.</summary>
public enum AuthTokenRefreshStatus
{
    Initializing,
    Refreshing,
    RefreshFailed,
    Refreshed,
}

/// <summary>Which credential a sign-in tries first.</summary>
public enum LoginMethod
{
    Default,
    NativeAuth,
}

/// <summary>How an attempt to link a further sign-in to the account ended.</summary>
public enum LinkResult
{
    Failed,

    /// <summary>The platform account belongs to another user.</summary>
    Conflict,
    Success,
}

/// <summary>How an attempt to take a sign-in off the account ended.</summary>
public enum UnlinkResult
{
    Failed,
    NotLoggedIn,
    Success,
}

/// <summary>How logging out ended.</summary>
public enum LogoutResult
{
    Failed,
    Success,
}
