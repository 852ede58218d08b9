using System.Globalization;
using Quarn.Game.Data.Loading;

namespace Quarn.Game.Data.Settings;

/// <summary>
/// Reads named values from the game's own reference data, as they stood at the last update. A value that is missing, or is
/// no number, gives the caller's default.
/// </summary>
public sealed class GameSettings(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    private DepotEntity<RDGameSetting>? m_gameSettings;

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_gameSettings = ((QuarnDataStoreController)m_dataStoreController).Data.CasualGameSettings;
    }

    public string GetString(string? reference, string defaultValue)
    {
        if (m_gameSettings is null)
        {
            Log.Error("Invalid game settings data");
            return defaultValue;
        }

        return m_gameSettings.Get(reference) is { } setting ? setting.value : defaultValue;
    }

    public int GetInt(string? reference, int defaultValue) =>
        int.TryParse(GetString(reference, ""), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetFloat(string? reference, float defaultValue) =>
        float.TryParse(GetString(reference, ""), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
