/*
 * Records one run of a mini event in three traits: which definition runs, the seconds left and
 * whether it has been seen. The item's own reference comes from an index, so it names a slot,
 * while the definition in that slot is a trait that can change. Expiry is marked by putting a tag
 * in place of the definition's reference, after which the item no longer tells which event it was.
 */
using Quarn.Game.Data.Definitions.Quests;

namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>One run of a mini event, under way or over. Its quantity is not used.</summary>
public sealed class MiniEventItem : Item
{
    public new const string mc_sItemType = "MiniEventItem";

    private const string c_itemReferencePrefix = "mini_event_item_";
    private const string c_miniEventReference = "miniEvent_ref";
    private const string c_timeRemainingInSeconds = "remaining";
    private const string c_seen = "seen";

    public string reference => m_reference;

    /// <summary>The definition that is running, or the expired tag.</summary>
    public string miniEventReference
    {
        get => GetTraitString(c_miniEventReference, "");
        set => SetItemTrait(c_miniEventReference, value);
    }

    public double timeRemainingInSeconds
    {
        get => GetTraitDouble(c_timeRemainingInSeconds, 0);
        set => SetItemTrait(c_timeRemainingInSeconds, value);
    }

    public bool seen
    {
        get => GetTraitBool(c_seen, false);
        set => SetItemTrait(c_seen, value);
    }

    /// <summary>
    /// Index 2 gives "mini_event_item_2". Saved items are found by this text, so a changed prefix
    /// would lose them.
    /// </summary>
    public static string GetItemReference(int index) => c_itemReferencePrefix + index;

    public bool IsMarkedAsExpired() => miniEventReference == MiniEvent.c_expiredTag;

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        // Each value is compared with its getter's fallback first, so a trait that is missing or
        // already at its default is not written.
        if (timeRemainingInSeconds != 0)
            timeRemainingInSeconds = 0;
        if (miniEventReference != "")
            miniEventReference = "";
        if (seen)
            seen = false;
    }
}
