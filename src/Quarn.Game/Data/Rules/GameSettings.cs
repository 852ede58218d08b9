using System.Globalization;

namespace Quarn.Game.Data.Rules;

/// <summary>Reads named values from the reference data. One that is missing, or is no number, gives the caller's default.</summary>
public sealed class GameSettings(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    public string? GetString(string? reference)
    {
        if (CasualData.CasualGameSettings is not { } settings)
        {
            EngineLog.Info("GameSetting: " + reference + " Accessed too early!");
            return null;
        }

        return settings.Get(reference)?.value;
    }

    public int GetInt(string? reference, int defaultValue) =>
        int.TryParse(GetString(reference), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetFloat(string? reference, float defaultValue) =>
        float.TryParse(GetString(reference), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
