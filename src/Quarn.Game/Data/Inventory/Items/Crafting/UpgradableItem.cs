namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>An upgrade: its quantity is its level, and its research is that of the next level.</summary>
public class UpgradableItem : Item
{
    public new const string mc_sItemType = "UpgradableItem";

    /// <summary>The units of research paid towards the next level.</summary>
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
