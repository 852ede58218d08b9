/*
 * Looks up badges as definitions in the cache and as inventory items that carry their own dye, and
 * wears one by storing its reference in the profile.
 */
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Profile;

public sealed partial class ProfilePageController
{
    public Badge? GetBadge(string? reference) => m_badgesCache.FindOrCreate(reference);

    public Badge? GetDefaultBadge() => GetBadge(c_defaultBadgeRef);

    public Badge? GetActiveBadge() => GetBadge(profileItem.activeBadge);

    public BadgeItem? GetBadgeItem(string? reference) =>
        string.IsNullOrEmpty(reference) ? null : m_inventoryController.FindOrCreateItem<BadgeItem>(reference);

    public BadgeItem? GetActiveBadgeItem() => GetBadgeItem(profileItem.activeBadge);

    /// <summary>
    /// The held check comes first, so GetBadgeItem, which can create an item, is called only for
    /// badges with a count above zero.
    /// </summary>
    public List<BadgeItem> GetAllOwnedBadgeItems() =>
        [.. m_inventoryController.GetAllItemRefsOfType(BadgeItem.mc_sItemType).Where(IsHeld).Select(badge => GetBadgeItem(badge)!)];

    public void EquipBadge(string reference) =>
        Equip(profileItem.activeBadge, reference, profile => profile.activeBadge = reference);
}
