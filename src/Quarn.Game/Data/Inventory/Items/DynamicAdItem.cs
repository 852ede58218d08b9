namespace Quarn.Game.Data.Inventory.Items;

/// <summary>Where a dynamic ad stands in its cycle of waiting and being on offer.</summary>
public class DynamicAdItem : Item
{
    public new const string mc_sItemType = "DynamicAdItem";

    private const string c_unlockedAt = "time_offer_was_unlocked";
    private const string c_firstSeenAt = "first_seen_epoch";
    private const string c_hasBeenSeen = "has_been_seen";

    private static readonly long s_never = DateTimeOffset.MaxValue.ToUnixTimeSeconds();

    /// <summary>When the wait began; until then, the last second there is.</summary>
    public DateTime dateOfferWasUnlockedByUser
    {
        get => GetDate(c_unlockedAt);
        set => SetItemTrait(c_unlockedAt, value.SecondsSinceEpoch());
    }

    /// <summary>When the wait ended; until then, the last second there is.</summary>
    public DateTime dateOfferFirstSeenByUser
    {
        get => GetDate(c_firstSeenAt);
        set => SetItemTrait(c_firstSeenAt, value.SecondsSinceEpoch());
    }

    public bool hasBeenSeenByUser
    {
        get => GetTraitBool(c_hasBeenSeen, false);
        set => SetItemTrait(c_hasBeenSeen, value);
    }

    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        SetItemTrait(c_unlockedAt, s_never);
        SetItemTrait(c_firstSeenAt, s_never);
        hasBeenSeenByUser = false;
    }

    private DateTime GetDate(string trait) => DateTimeExtensions.FromSecondsSinceEpoch(GetTraitLong(trait, s_never));
}
