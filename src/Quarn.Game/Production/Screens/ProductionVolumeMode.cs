namespace Quarn.Game.Production.Screens;

/// <summary>One choice of how many to buy or convert at a press.</summary>
public sealed class ProductionVolumeMode
{
    /// <param name="isMax">As many as can be had, which each row works out for itself.</param>
    public ProductionVolumeMode(string displayText, long volumeMultiplier, bool isMax) =>
        (this.displayText, this.volumeMultiplier, this.isMax) = (displayText, volumeMultiplier, isMax);

    /// <summary>One at a press, which a row keeps until a multiplier button tells it otherwise.</summary>
    public ProductionVolumeMode()
        : this("+1", 1, false)
    {
    }

    public string displayText { get; }

    public long volumeMultiplier { get; }

    public bool isMax { get; }
}

/// <summary>A row that follows the chosen quantity.</summary>
public interface IVolumeModeItem
{
    void OnChangeVolumeMode(ProductionVolumeMode volumeMode);
}
