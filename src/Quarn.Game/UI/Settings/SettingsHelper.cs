namespace Quarn.Game.UI.Settings;

/// <summary>The stored frame rate, and the cleaning of typed names.</summary>
public static class SettingsHelper
{
    /// <summary>The frame rate that stands for the display's own.</summary>
    public const int VerticalSync = 0;

    private const string c_frameRateKey = "fps";

    public static void InitializeSettings() => SetFrameRate(GetFrameRate(), writeToDisk: false);

    public static int GetFrameRate() => Preferences.GetInt(c_frameRateKey, VerticalSync);

    public static void SetFrameRate(int frameRate, bool writeToDisk)
    {
        if (writeToDisk)
            Preferences.SetInt(c_frameRateKey, frameRate);
        (Display.VerticalSync, Display.TargetFrameRate) = (frameRate == VerticalSync, frameRate);
    }

    public static string RemoveCommas(string text) => text.Replace(",", "");
}
