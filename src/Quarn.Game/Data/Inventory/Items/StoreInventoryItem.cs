/*
 * Keeps the player's history with one store offer: when it was first seen, unlocked and last
 * bought, how often it was seen, its cooldown and its last time slot. Dates are stored as Unix
 * seconds and converted on the way in and out, with GetDate giving the fallback for a missing one.
 * First seen and unlocked fall back to a date in the far future, the last purchase to 1970.
 * ResetTraits relies on those fallbacks to tell which traits need writing.
 */
namespace Quarn.Game.Data.Inventory.Items;

/// <summary>Where an offer of the store stands for the player. It is on sale only while its quantity is positive.</summary>
public class StoreInventoryItem : Item
{
    /// <summary>
    /// The type name differs from the class name; it is this text, not the class name, that
    /// identifies the type.
    /// </summary>
    public new const string mc_sItemType = "StoreItem";

    private const string c_firstSeenAt = "first_seen_epoch";
    private const string c_hasBeenSeen = "has_been_seen";
    private const string c_unlockedAt = "time_offer_was_unlocked";
    private const string c_timesSeen = "number_of_times_seen_by_user";
    private const string c_cooldown = "cooldown_time_seconds";
    private const string c_lastPurchasedAt = "date_offer_last_purchased";
    private const string c_timeSlot = "last_active_timeslot";
    private const string c_timeSlotIteration = "timeslot_iteration";

    /// <summary>The last whole second there is, which stands for a date that has not come.</summary>
    public static DateTime UnsetDate { get; } = DateTimeExtensions.FromSecondsSinceEpoch(long.MaxValue);

    public DateTime dateOfferFirstSeenByUser
    {
        // Before the offer is first seen this lies in the far future, so a test for "seen before
        // now" fails without a separate check for a missing value.
        get => GetDate(c_firstSeenAt, UnsetDate);
        set => SetItemTrait(c_firstSeenAt, value.SecondsSinceEpoch());
    }

    public DateTime dateOfferWasUnlockedByUser
    {
        get => GetDate(c_unlockedAt, UnsetDate);
        set => SetItemTrait(c_unlockedAt, value.SecondsSinceEpoch());
    }

    public DateTime dateOfferLastPurchased
    {
        // An offer never bought reads as bought at second 0, in 1970, so the time since its
        // purchase comes out very long and not negative.
        get => GetDate(c_lastPurchasedAt, DateTime.UnixEpoch);
        set => SetItemTrait(c_lastPurchasedAt, value.SecondsSinceEpoch());
    }

    public bool hasBeenSeen
    {
        get => GetTraitBool(c_hasBeenSeen, false);
        set => SetItemTrait(c_hasBeenSeen, value);
    }

    public long numberOfTimesSeen
    {
        get => GetTraitLong(c_timesSeen, 0);
        set => SetItemTrait(c_timesSeen, value);
    }

    public long coolDownTimeSeconds
    {
        get => GetTraitLong(c_cooldown, 0);
        set => SetItemTrait(c_cooldown, value);
    }

    public string lastActiveTimeSlotReference
    {
        get => GetTraitString(c_timeSlot, "");
        set => SetItemTrait(c_timeSlot, value);
    }

    public int lastActiveTimeSlotIteration
    {
        get => GetTraitInt(c_timeSlotIteration, 0);
        set => SetItemTrait(c_timeSlotIteration, value);
    }

    /// <summary>Leaves the cooldown, the last purchase and the time slot.</summary>
    public override void ResetTraits(bool resetLifeTimeQuantity)
    {
        base.ResetTraits(resetLifeTimeQuantity);
        // The test works because UnsetDate is a whole second and survives the trip to seconds and
        // back in GetDate. With a fraction of a second it would differ from its own stored form,
        // and each reset would write again.
        if (dateOfferFirstSeenByUser != UnsetDate)
            dateOfferFirstSeenByUser = UnsetDate;
        if (numberOfTimesSeen != 0)
            numberOfTimesSeen = 0;
        if (dateOfferWasUnlockedByUser != UnsetDate)
            dateOfferWasUnlockedByUser = UnsetDate;
        if (hasBeenSeen)
            hasBeenSeen = false;
    }

    /// <summary>
    /// The fallback is turned into seconds too, so a missing trait and a stored one take the same
    /// path back to a date.
    /// </summary>
    private DateTime GetDate(string trait, DateTime fallback) =>
        DateTimeExtensions.FromSecondsSinceEpoch(GetTraitLong(trait, fallback.SecondsSinceEpoch()));
}
