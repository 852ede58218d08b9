namespace Quarn.Game.Analytics.Delivery;

/// <summary>Keeps the automatic install event to one for each installation.</summary>
public static class InstallEventChecker
{
    private const string c_sentKey = "com_brelk_tallex_install_flag";

    public static bool ShouldSendInstallLog => !BrelkPreferences.GetBool(c_sentKey) && AutomaticEventConfig.InstallLogEnabled;

    public static void MarkInstall() => BrelkPreferences.SetBool(c_sentKey, true);
}
