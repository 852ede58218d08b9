namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An item that is researched before it is owned.</summary>
public class ResearchableUnlockableItem : VisiblyUnlockableItem
{
    /// <summary>The units of research paid so far.</summary>
    public long researchProgress
    {
        get => ResearchTraits.ProgressOf(this);
        set => ResearchTraits.SetProgress(this, value);
    }

    /// <summary>Until the next unit of research.</summary>
    public double remainingTimeToProgressInSeconds
    {
        get => ResearchTraits.CountdownOf(this);
        set => ResearchTraits.SetCountdown(this, value);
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
