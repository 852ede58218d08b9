using System.Diagnostics.CodeAnalysis;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory.Items;

/// <summary>
/// A typed view of one stored item. It holds no state of its own, so it may be kept or dropped at will; but every query makes a
/// new one, so code that runs each frame keeps its own.
/// </summary>
public class Item
{
    public const string mc_sItemType = "InventoryItem";
    public const string c_lifetimeQuantity = "lifetime_quantity";
    public const long c_defaultLifetimeQuantity = 0;

    private BaseInventoryItem m_inventoryItem = null!;
    private ITraitInterface m_setItemTrait = null!;

    /// <remarks>Views are bound only to stored records, and the inventory stores none without a reference.</remarks>
    public string m_reference => m_inventoryItem.m_reference!;

    public long Quantity => m_inventoryItem.Quantity;

    public bool Deleted => m_inventoryItem.Deleted;

    public long lifetimeQuantity
    {
        get => GetTraitLong(c_lifetimeQuantity, c_defaultLifetimeQuantity);
        set => SetItemTrait(c_lifetimeQuantity, value);
    }

    public void SetItemReference(BaseInventoryItem inventoryItem, ITraitInterface setItemTrait) =>
        (m_inventoryItem, m_setItemTrait) = (inventoryItem, setItemTrait);

    public void IncrementLifetimeQuantity(long delta)
    {
        if (delta > 0)
            lifetimeQuantity += delta;
    }

    /// <summary>Puts the traits back to what a prestige leaves of them.</summary>
    public virtual void ResetTraits(bool resetLifeTimeQuantity)
    {
        if (resetLifeTimeQuantity && lifetimeQuantity != c_defaultLifetimeQuantity)
            lifetimeQuantity = c_defaultLifetimeQuantity;
    }

    /// <summary>For callers that want to ask first. The inventory itself stores any trait.</summary>
    public virtual bool ValidateTrait(string sName, object? oValue) => true;

    public virtual string? GetItemType() => GetTraitString(BaseInventoryItem.RequiredItemTraits.mc_sItemType, null);

    public virtual string ItemSpritePath() => "";

    public string? GetLegacyCatagory() => GetTraitString("category", null);

    public object? GetViewModelValue(string key) => m_inventoryItem.GetViewModelValue(key);

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetTraitString(string key, string? fallback) => m_inventoryItem.GetTraitString(key, fallback);

    public int GetTraitInt(string key, int fallback) => m_inventoryItem.GetTraitInt(key, fallback);

    public long GetTraitLong(string key, long fallback) => m_inventoryItem.GetTraitLong(key, fallback);

    public float GetTraitFloat(string key, float fallback) => m_inventoryItem.GetTraitFloat(key, fallback);

    public double GetTraitDouble(string key, double fallback) => m_inventoryItem.GetTraitDouble(key, fallback);

    public bool GetTraitBool(string key, bool fallback) => m_inventoryItem.GetTraitBool(key, fallback);

    /// <inheritdoc cref="BaseInventoryItem.GetTraitDouble(string, double, ref int)"/>
    public float GetTraitFloat(string key, float fallback, ref int index) =>
        (float)m_inventoryItem.GetTraitDouble(key, fallback, ref index);

    /// <inheritdoc cref="BaseInventoryItem.GetTraitDouble(string, double, ref int)"/>
    public double GetTraitDouble(string key, double fallback, ref int index) =>
        m_inventoryItem.GetTraitDouble(key, fallback, ref index);

    /// <inheritdoc cref="BaseInventoryItem.GetTraitDouble(string, double, ref int)"/>
    public bool GetTraitBool(string key, bool fallback, ref int index) => m_inventoryItem.GetTraitBool(key, fallback, ref index);

    public void SetItemTrait(string key, long value) => m_setItemTrait.SetItemTrait(m_inventoryItem, key, value);

    public void SetItemTrait(string key, double value) => m_setItemTrait.SetItemTrait(m_inventoryItem, key, value);

    public void SetItemTrait(string key, bool value) => m_setItemTrait.SetItemTrait(m_inventoryItem, key, value);

    public void SetItemTrait(string key, string? value) => m_setItemTrait.SetItemTrait(m_inventoryItem, key, value);

    /// <summary>For a trait that is written many times a frame, with the index that its reads keep.</summary>
    public void SetItemTrait(string key, double value, ref int index) =>
        m_setItemTrait.SetItemTrait(m_inventoryItem, key, value, ref index);

    /// <inheritdoc cref="SetItemTrait(string, double, ref int)"/>
    public void SetItemTrait(string key, bool value, ref int index) =>
        m_setItemTrait.SetItemTrait(m_inventoryItem, key, value, ref index);
}
