/*
 * Finds the dyes in use and applies new ones, each application storing the dye's reference, using
 * up one unit and marking the profile as changed.
 */
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Profile;

// A title's dye belongs to the profile, and a badge's dye to that badge.
public sealed partial class ProfilePageController
{
    public Dye? GetDye(string? reference) => m_dyesCache.FindOrCreate(reference);

    public List<Dye> GetAllOwnedDyes() => AllOwned(m_dyesCache);

    public Dye? GetActiveTitleDye() => GetDye(profileItem.activeTitleDyeRef);

    public Dye? GetActiveBadgeDye() => GetBadgeDye(profileItem.activeBadge);

    public Dye? GetBadgeDye(string? badgeRef) => GetBadgeDye(GetBadgeItem(badgeRef));

    /// <summary>
    /// Without a badge item a null reference goes to GetDye, so callers need no check of their own.
    /// </summary>
    public Dye? GetBadgeDye(BadgeItem? badgeItem) => GetDye(badgeItem?.activeDyeRef);

    public void ApplyDyeToTitle(string dyeRef)
    {
        if (!IsHeld(dyeRef))
            return;

        // The reference outlives the unit spent on it: a player's last dye stays on the title
        // although the count falls to 0.
        profileItem.activeTitleDyeRef = dyeRef;
        SpendDye(c_profileItemRef, dyeRef, "apply_dye_to_title");
        MarkProfileDirty();
    }

    public void ApplyDyeToBadge(string badgeRef, string dyeRef)
    {
        if (!IsHeld(dyeRef))
            return;

        // The badge reference must not be empty, or this throws before the dye is spent.
        GetBadgeItem(badgeRef)!.activeDyeRef = dyeRef;
        SpendDye(badgeRef, dyeRef, "apply_dye_to_badge");
        MarkProfileDirty();
    }

    public void ApplyDyeToActiveBadge(string dyeRef)
    {
        if (GetActiveBadgeItem() is { } badge)
            ApplyDyeToBadge(badge.m_reference, dyeRef);
    }

    /// <summary>
    /// Does not check the stock; the two Apply methods above do so first.
    /// </summary>
    public void SpendDye(string targetRef, string dyeRef, string eventName) =>
        m_inventoryController.Transaction(dyeRef, -1, eventName, targetRef);
}
