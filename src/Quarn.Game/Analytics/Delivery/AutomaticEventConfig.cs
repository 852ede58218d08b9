namespace Quarn.Game.Analytics.Delivery;

/// <summary>Says which events <see cref="TallexAnalytics"/> sends by itself.</summary>
public sealed record AutomaticEventConfig(bool enableInstallLogs)
{
    private const string c_enabledKey = "com_brelk_tallexinstall_logs_enabled";

    public static bool InstallLogEnabled => Preferences.GetInt(c_enabledKey) == 1;

    /// <summary>Once off, off for good: an old installation must not count as new when the event is switched on.</summary>
    public void ApplyConfig()
    {
        if (!enableInstallLogs || !Preferences.HasKey(c_enabledKey))
            BrelkPreferences.SetBool(c_enabledKey, enableInstallLogs);
    }
}
