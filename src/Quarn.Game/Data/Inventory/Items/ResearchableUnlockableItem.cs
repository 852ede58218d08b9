namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An item that is researched before it is owned.</summary>
public class ResearchableUnlockableItem : VisiblyUnlockableItem
{
    private const string c_progress = "progress";
    private const string c_countdown = "countdown";

    /// <summary>The units of research paid so far.</summary>
    public long researchProgress
    {
        get => GetTraitLong(c_progress, 0);
        set => SetItemTrait(c_progress, value);
    }

    /// <summary>Until the next unit of research.</summary>
    public double remainingTimeToProgressInSeconds
    {
        get => GetTraitDouble(c_countdown, 0);
        set => SetItemTrait(c_countdown, value);
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        if (researchProgress != 0)
            researchProgress = 0;
        if (remainingTimeToProgressInSeconds != 0)
            remainingTimeToProgressInSeconds = 0;
    }
}
