using static Quarn.Game.Data.Inventory.Items.StoreInventoryItem;

namespace Quarn.Game.Store;

// An offer with a duration of its own is unlocked, waits out its delay, is first seen, runs, and then cools down, all by the
// device's clock. One with a schedule runs in the schedule's time slots, by the server's.
public sealed partial class StoreItem
{
    public bool HasVariableDuration() => ltoDurationSeconds > 0;

    public bool HasCountdownTimer() => m_ltoEventSchedule is not null || HasVariableDuration();

    public bool HasOfferBeenSeen() => m_storeInventoryItem.hasBeenSeen;

    public DateTime DateOfferWasUnlocked() => m_storeInventoryItem.dateOfferWasUnlockedByUser;

    // Until the offer is unlocked its unlock date is the unset one, the last second there is: any delay added to that would
    // overflow, and the shown offers could not be listed at all while a held offer with a delay waits for its unlock. The
    // shipped bundle with a two-hour start delay is held from a new game's first start, and the store sorts out what is not
    // on sale before it sets any unlock date, so every new game would meet the overflow; so would every start while the
    // bundle's other requirements are not met.
    public DateTime VariableStartTime() => DateOfferWasUnlocked().AddSecondsClamped(ltoStartTimeDelaySeconds);

    public bool CanSetVariableStartTime() => HasVariableDuration() && VariableStartTime() <= Clock.UtcNow && !HasOfferBeenSeen();

    public DateTime DateVariableOfferExpires() =>
        m_storeInventoryItem.dateOfferFirstSeenByUser is var firstSeen && firstSeen == c_maxDateTimeValue
            ? c_maxDateTimeValue
            : firstSeen.AddSeconds(ltoDurationSeconds);

    /// <summary>-1 for an item without a schedule whose own time is not running.</summary>
    public double TimeRemainingSeconds()
    {
        if (m_ltoEventSchedule is not null)
            return (m_ltoEventSchedule.EndTime() - Clock.UtcNow).TotalSeconds;
        return HasVariableDuration() && HasOfferBeenSeen() ? (DateVariableOfferExpires() - Clock.UtcNow).TotalSeconds : -1;
    }

    public bool IsOfferActive()
    {
        if (IsInCooldown())
            return false;
        return HasVariableDuration()
            ? VariableStartTime() <= Clock.UtcNow && TimeRemainingSeconds() > 0
            : m_ltoEventSchedule?.IsActive() != false;
    }

    /// <summary>After a purchase, and after the offer has run out.</summary>
    public bool IsInCooldown()
    {
        var (now, cooldown, expiry) = (Clock.UtcNow, CooldownTimeSeconds(), DateVariableOfferExpires());
        return now <= m_storeInventoryItem.dateOfferLastPurchased.AddSeconds(cooldown)
            || (expiry <= now && now <= expiry.AddSeconds(cooldown));
    }

    /// <summary>It is drawn when it is first asked for, and then kept for good.</summary>
    public long CooldownTimeSeconds()
    {
        if (NeedsToGenerateCooldownTime())
            GenerateNewCooldownTime();
        return m_storeInventoryItem.coolDownTimeSeconds;
    }

    public bool NeedsToGenerateCooldownTime() =>
        m_storeInventoryItem.coolDownTimeSeconds == 0 && m_referenceData.ltoPurchaseMaxCooldownSeconds > 0;

    public void GenerateNewCooldownTime() => m_storeInventoryItem.coolDownTimeSeconds =
        Chance.Range(m_referenceData.ltoPurchaseMinCooldownSeconds, m_referenceData.ltoPurchaseMaxCooldownSeconds);

    /// <summary>Whether the schedule has moved on to another time slot or iteration.</summary>
    public bool IsATraitResetRequired() =>
        m_ltoEventSchedule is { } schedule
        && (m_storeInventoryItem.lastActiveTimeSlotReference != schedule.GetCurrentTimeSlotReference()
            || m_storeInventoryItem.lastActiveTimeSlotIteration != schedule.GetCurrentIteration());

    public void SetUnlockTimeForVariableStart(DateTime date) => m_storeInventoryItem.dateOfferWasUnlockedByUser = date;

    public void SetLastTimePurchased(DateTime date) => m_storeInventoryItem.dateOfferLastPurchased = date;

    public void SetLastActiveTimeSlotReference(string timeSlot) => m_storeInventoryItem.lastActiveTimeSlotReference = timeSlot;

    public void SetFirstSeenTime(DateTime date)
    {
        m_storeInventoryItem.dateOfferFirstSeenByUser = date;
        m_storeInventoryItem.hasBeenSeen = true;
        m_storeInventoryItem.numberOfTimesSeen++;
        UpdateTimeSlotReferencesToCurrent();
    }

    public void MarkPurchased()
    {
        SetLastTimePurchased(Clock.UtcNow);
        ResetOfferVisibility();
    }

    public void ResetOfferVisibility()
    {
        m_storeInventoryItem.hasBeenSeen = false;
        m_storeInventoryItem.dateOfferFirstSeenByUser = UnsetDate;
        m_storeInventoryItem.dateOfferWasUnlockedByUser = UnsetDate;
    }

    public void ResetTraits() => m_storeInventoryItem.ResetTraits(resetLifeTimeQuantity: false);

    public void UpdateTimeSlotReferencesToCurrent()
    {
        if (m_ltoEventSchedule is null)
            return;

        SetLastActiveTimeSlotReference(m_ltoEventSchedule.GetCurrentTimeSlotReference());
        m_storeInventoryItem.lastActiveTimeSlotIteration = m_ltoEventSchedule.GetCurrentIteration();
    }
}
