namespace Quarn.Game.Production.Screens;

/// <summary>One choice of how many to buy or convert at a press.</summary>
/// <param name="isMax">As many as can be had, which each row works out for itself.</param>
public sealed record ProductionVolumeMode(string displayText = "+1", long volumeMultiplier = 1, bool isMax = false);

/// <summary>A row that follows the chosen quantity.</summary>
public interface IVolumeModeItem
{
    void OnChangeVolumeMode(ProductionVolumeMode volumeMode);
}
