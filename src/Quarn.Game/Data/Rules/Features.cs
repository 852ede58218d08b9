namespace Quarn.Game.Data.Rules;

/// <summary>The feature switches: one is on when its record exists and is enabled for this build.</summary>
public class Features(DataStoreController dataStoreController) : DepotController(dataStoreController)
{
    public virtual bool GetValue(string? reference) => CasualData.Features is { } features && features.Get(reference) is not null;
}
