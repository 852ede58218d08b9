/*
 * Keeps the equipment that the player has slotted and turns its traits into bonuses for recipes.
 * The slots live in one inventory item that holds a piece's reference per slot, or an empty
 * string. OnDataUpdated has to run first, since it builds the model cache and registers that item,
 * and PostLoadContent then fetches it. Slot changes go through SetSlotItem, which drops the
 * collected traits and their sums. The next bonus query gathers the traits again from the slotted
 * pieces and remembers each sum it works out.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

/// <summary>Rolls new pieces of equipment, keeps the slots, and says what the pieces in them add to a recipe.</summary>
public sealed class EquipmentController(
    DataStoreController dataStoreController,
    SharedDataCacheController dataCache,
    InventoryController inventory,
    UIAlertController alerts)
    : DepotController(dataStoreController), ITraitAppender, IInventoryProgressTracker, ISlotController<EquipmentItem>
{
    public const int c_maxEquipmentSlotsHardLimit = 8;
    public const string c_equipmentItemRef = "equip";
    public const string c_equipmentUpgradableItemRef = "equip_slots";

    /// <summary>
    /// True at the start, so that the first query collects the traits. While it is true, the trait
    /// list and the sums are both empty.
    /// </summary>
    private bool m_equippedTraitsDirty = true;
    private readonly List<EquipmentTrait> m_equippedTraits = [];

    // The sums, by the effect's name followed by the product.
    private readonly Dictionary<string, double> m_equippedEffects = [];
    private RuntimeItemModelDataCache<Equipment, RDEquipment> m_equipmentCache = null!;
    /// <summary>
    /// Null until PostLoadContent has run; the slot methods need it.
    /// </summary>
    private EquipmentSlotItem m_slotItem = null!;
    private readonly SharedDataCacheController m_dataCacheController = dataCache;
    private readonly InventoryController m_inventoryController = inventory;
    private readonly UIAlertController m_uiAlertController = alerts;

    public override void OnDataUpdated()
    {
        m_equipmentCache = new(QuarnData.equipments, EquipmentItem.mc_sItemType);
        m_equipmentCache.Initialize();
        m_inventoryController.RegisterEquipmentModel(EquipmentItem.mc_sItemType, m_equipmentCache, this);
        m_inventoryController.RegisterItem(c_equipmentItemRef, new(EquipmentSlotItem.mc_sItemType));
        base.OnDataUpdated();
    }

    public override bool PostLoadContent()
    {
        m_slotItem = m_inventoryController.FindOrCreateItem<EquipmentSlotItem>(c_equipmentItemRef)!;
        return base.PostLoadContent();
    }

    public void AppendTraitsToItem(string itemModelReference, string reference, ItemMinimalDetails details)
    {
        // The type is checked first, so that the reference of another kind of item is never looked
        // up as equipment. Nothing is written unless the model is found too, which keeps the model
        // reference and the traits in step.
        if (details.itemType != m_equipmentCache.itemType
            || m_inventoryController.FindOrCreateItem<EquipmentItem>(reference) is not { } piece
            || GetEquipment(itemModelReference) is not { } equipment)
        {
            return;
        }

        piece.SetEquipmentModelReference(itemModelReference);
        piece.SetEquipmentTraits(equipment.GenerateTraitsForNewItem());
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (reference == c_equipmentUpgradableItemRef && delta > 0)
            m_uiAlertController.AddCustomKeyAsUntouched(c_equipmentUpgradableItemRef);
    }

    public Equipment? GetEquipment(string? reference) => m_equipmentCache.FindOrCreate(reference);

    /// <summary>
    /// The data may ask for more, but 8 is the most that opens: a count of 10 gives 8, and a
    /// negative one gives 0.
    /// </summary>
    public int GetSlotCount() => Math.Clamp(m_dataCacheController.GetEquipmentSlotCount(), 0, c_maxEquipmentSlotsHardLimit);

    /// <summary>A piece that was in another slot leaves it. Without a piece, the slot is emptied.</summary>
    public void SetSlotItem(int slot, EquipmentItem? item)
    {
        // A closed or negative slot is ignored without a word to the caller.
        if (!IsOpen(slot))
            return;

        SetEquipmentDirty(true);
        for (var other = 0; other < GetSlotCount(); other++)
        {
            // With a piece moving from slot 0 to slot 2, slot 0 gets the empty string and slot 2
            // the reference, so one piece never counts twice.
            if (other == slot)
                m_slotItem.SetEquipmentAtSlot(slot, item?.m_reference ?? "");
            else if (m_slotItem.GetEquipmentAtSlot(other) == item?.m_reference)
                m_slotItem.SetEquipmentAtSlot(other, "");
        }
    }

    /// <summary>Also finds a piece that has just been dusted.</summary>
    public void UnequipSlotItem(EquipmentItem equipmentItem)
    {
        for (var slot = 0; slot < GetSlotCount(); slot++)
        {
            // Compares the stored references, because GetEquipmentAtSlot would return null for a
            // deleted piece and there would be nothing to match.
            if (m_slotItem.GetEquipmentAtSlot(slot) == equipmentItem.m_reference)
            {
                SetSlotItem(slot, null);
                return;
            }
        }
    }

    /// <summary>A slot whose piece is no more is emptied on the way.</summary>
    public EquipmentItem? GetEquipmentAtSlot(int index)
    {
        if (!IsOpen(index) || m_slotItem.GetEquipmentAtSlot(index) is not { Length: > 0 } reference)
            return null;

        var piece = m_inventoryController.GetItemIfHasItem<EquipmentItem>(reference);
        if (IsEquipmentSafe(piece))
            return piece;

        m_slotItem.SetEquipmentAtSlot(index, "");
        return null;
    }

    /// <summary>
    /// A piece also needs a model that the data still knows; without one it counts as gone, even if
    /// the inventory holds it.
    /// </summary>
    public bool IsEquipmentSafe(EquipmentItem? item) =>
        item is { Deleted: false } && GetEquipment(item.GetEquipmentModelReference()) is not null;

    public List<EquipmentItem> GetAllOwnedEquipment() =>
        m_inventoryController.GetAllExistingItemsOfType<EquipmentItem>(EquipmentItem.mc_sItemType).FindAll(IsEquipmentSafe);

    /// <summary>
    /// Empty slots are left out, so an index here is not a slot number: with slots 0 and 2 filled,
    /// the piece of slot 2 is at index 1.
    /// </summary>
    public List<EquipmentItem> GetEquippedEquipmentItems() =>
        [.. Enumerable.Range(0, GetSlotCount()).Select(GetEquipmentAtSlot).OfType<EquipmentItem>()];

    public EquipmentItem? GetSlottedItemAtSlot(int slot) => GetEquipmentAtSlot(slot);

    public List<EquipmentItem> GetAllOwnedSlottedItems() => GetAllOwnedEquipment();

    public List<EquipmentItem> GetEquippedSlottedItems() => GetEquippedEquipmentItems();

    public void SetEquipmentDirty(bool dirty)
    {
        // The refill appends to the list, so the old traits must go first or they would be counted
        // twice. Passing false only sets the flag and collects nothing.
        if (dirty)
        {
            m_equippedTraits.Clear();
            m_equippedEffects.Clear();
        }

        m_equippedTraitsDirty = dirty;
    }

    /// <param name="reference">The product of a recipe.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetAmountForEquipmentType(EEquipmentEffect effect, string reference)
    {
        if (m_equippedTraitsDirty)
        {
            foreach (var piece in GetEquippedEquipmentItems())
                m_equippedTraits.AddRange(piece.GetEquipmentTraits());
            m_equippedTraitsDirty = false;
        }

        var key = effect.ToString() + reference;
        if (m_equippedEffects.TryGetValue(key, out var known))
            return known;

        double sum = 0;
        foreach (var trait in m_equippedTraits)
        {
            if (trait.traitType == (int)effect && trait.thingRef == reference)
                sum += trait.amount;
        }

        // A sum of 0 is kept as well, so products without a bonus are not searched again.
        m_equippedEffects[key] = sum;
        return sum;
    }

    /// <summary>
    /// A sum of 25 percent on a capacity of 200 adds 50.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long GetMaxCapUpAmountUpForRecipe(Recipe recipe) =>
        AmountFor(recipe, EEquipmentEffect.RecipeMaxCapPercent) is not 0 and var percent
            ? Quantities.Truncate(percent / 100 * recipe.maxCapacity)
            : 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double GetSpeedUpPercentForRecipe(Recipe recipe) => AmountFor(recipe, EEquipmentEffect.RecipeSpeedPercent);

    /// <summary>
    /// Fractions are summed before the cut: two traits of 0.6 give 1, not 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long GetVolumeAmountUpForRecipe(Recipe recipe) =>
        Quantities.Truncate(AmountFor(recipe, EEquipmentEffect.RecipeVolumeAmount));

    private double AmountFor(Recipe recipe, EEquipmentEffect effect) =>
        GetAmountForEquipmentType(effect, recipe.constructionItemReference);

    private bool IsOpen(int slot) => slot >= 0 && slot < GetSlotCount();
}
