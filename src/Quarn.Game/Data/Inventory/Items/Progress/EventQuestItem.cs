namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>Where the player stands in an event. Its quantity is not used, and a prestige leaves its traits alone.</summary>
public sealed class EventQuestItem : Item
{
    public new const string mc_sItemType = "EventQuestItem";

    private const string c_iterationKey = "iteration";
    private const string c_complete = "complete";
    private const string c_isActiveKey = "active";

    /// <summary>The window of the schedule that was last seen, or -1 between windows.</summary>
    public int iteration
    {
        get => GetTraitInt(c_iterationKey, 0);
        set => SetItemTrait(c_iterationKey, value);
    }

    /// <summary>Every tier has been collected in this window.</summary>
    public bool isComplete
    {
        get => GetTraitBool(c_complete, false);
        set => SetItemTrait(c_complete, value);
    }

    public bool isActive
    {
        get => GetTraitBool(c_isActiveKey, false);
        set => SetItemTrait(c_isActiveKey, value);
    }

    /// <summary>False in a save from before events were started and stopped explicitly.</summary>
    public bool HasIsActiveTrait() => GetViewModelValue(c_isActiveKey) is not null;
}
