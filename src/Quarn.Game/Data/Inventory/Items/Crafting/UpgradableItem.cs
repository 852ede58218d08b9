namespace Quarn.Game.Data.Inventory.Items.Crafting;

/// <summary>An upgrade: its quantity is its level, and its research is that of the next level.</summary>
public class UpgradableItem : Item
{
    public new const string mc_sItemType = "UpgradableItem";

    private const string c_progress = "progress";
    private const string c_countdown = "countdown";

    /// <summary>The units of research paid towards the next level.</summary>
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
