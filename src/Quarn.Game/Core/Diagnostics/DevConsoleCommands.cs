namespace Quarn.Game.Core.Diagnostics;

/// <summary>The developer's commands for the user id, which the settings page uses too.</summary>
public static class DevConsoleCommands
{
    /// <summary>The id's first group, which is enough for support to find a player.</summary>
    public static string TruncateUserID(string userId) => userId.IndexOf('-') is > 0 and var dash ? userId[..dash] : userId;

    /// <param name="truncate">Makes no difference: the whole id never leaves the game this way.</param>
    public static void CopyUserIDCommand(bool truncate)
    {
        var shortId = TruncateUserID(QuarnGame.Get().GetUserID());
        App.Clipboard = shortId;
        EngineLog.Info($"UserID copied to clipboard! {shortId}");
    }
}
