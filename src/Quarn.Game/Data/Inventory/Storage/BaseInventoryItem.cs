using System.Runtime.CompilerServices;
using System.Collections.Frozen;
using System.Runtime.InteropServices;
using static Quarn.Game.Data.Inventory.Storage.BaseInventoryItem.RequiredItemTraits;

namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>All that is stored behind an <see cref="Item"/>, and which of it the service has yet to hear.</summary>
public sealed partial class BaseInventoryItem
{
    /// <summary>The key under which the save file says that an item was waiting for an upload.</summary>
    public const string c_isDirty = "isDirty";

    private static readonly FrozenSet<string> readOnlyVMKeys =
        [mc_sReference, "ref", "type", "category", mc_sMaxQuantity, mc_sMinQuantity];

    private OrderedDictionary<string, TraitValue> viewModel;
    private List<string> m_DirtyTraits = [];
    private List<string>? m_inFlightTraits = [];

    // Which inventory last put the item among its dirty ones, under its reference, and in which of its generations.
    private object? m_dirtyMarkOwner;
    private int m_dirtyMarkGeneration;

    /// <param name="vm">Is kept, not copied.</param>
    public BaseInventoryItem(OrderedDictionary<string, TraitValue> vm, bool markDirty)
    {
        viewModel = vm;
        ExtractWeirdDirtyTraitStuff();
        if (markDirty)
            MarkAllTraitsDirty();
    }

    /// <summary>Shares the other record's values, but not its marks.</summary>
    public BaseInventoryItem(BaseInventoryItem other) : this(other.viewModel, markDirty: false)
    {
    }

    public void Initialize(OrderedDictionary<string, TraitValue> vm)
    {
        viewModel = vm;
        ExtractWeirdDirtyTraitStuff();
    }

    /// <summary>Lays the members of a document's item over the stored values, all but the read-only ones.</summary>
    public void PopulateViewModel(OrderedDictionary<string, object?> vm)
    {
        foreach (var (key, value) in vm)
        {
            if (!readOnlyVMKeys.Contains(key))
                SetViewModelValue(key, value);
        }
        ExtractWeirdDirtyTraitStuff();
    }

    public OrderedDictionary<string, TraitValue> ViewModel() => viewModel;

    /// <summary>
    /// The item as the save file holds it. Traits in flight count as dirty: the player may close the game before the service
    /// answers, and left out of the save those traits never went up again, so the service and every other computer lost them.
    /// </summary>
    public OrderedDictionary<string, TraitValue> ViewModelForStorage(bool isDirty)
    {
        var stored = new OrderedDictionary<string, TraitValue>(viewModel.Count + 2);
        foreach (var (key, value) in viewModel)
            stored.Add(key, value);

        var unconfirmed = m_inFlightTraits is { Count: > 0 } ? [.. m_DirtyTraits.Union(m_inFlightTraits)] : m_DirtyTraits;
        if (unconfirmed.Count > 0)
            stored[mc_sDirtyTraits] = TraitValue.From(unconfirmed);
        stored[c_isDirty] = isDirty;
        return stored;
    }

    /// <summary>Stores a value without marking it for upload.</summary>
    public void SetViewModelValue(string key, object? value)
    {
        if (readOnlyVMKeys.Contains(key))
            BrelkLogger.LogError("Error cannot set restricted key: " + key);
        else
            viewModel[key] = TraitValue.From(value ?? "");
    }

    /// <summary>Marks no trait: an upload carries the quantity of every item in it anyway.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetQuantity(long newQuantity)
    {
        if ((uint)m_quantityIndex < viewModel.Count && viewModel.GetAt(m_quantityIndex).Key == mc_sQuantity)
            viewModel.SetAt(m_quantityIndex, newQuantity);
        else
            viewModel[mc_sQuantity] = newQuantity;
    }

    public void InternalSetTrait(string name, string? value) => InternalSetTraitHelper(name, value);

    public void InternalSetTrait(string name, int value) => InternalSetTraitHelper(name, value);

    public void InternalSetTrait(string name, long value) => InternalSetTraitHelper(name, value);

    public void InternalSetTrait(string name, bool value) => InternalSetTraitHelper(name, value);

    public void InternalSetTrait(string name, double value) => InternalSetTraitHelper(name, value);

    /// <summary>Stores a trait, even under a read-only key, and marks it for upload.</summary>
    public void InternalSetTraitHelper(string name, TraitValue value)
    {
        var unknown = -1;
        InternalSetTraitHelper(name, value, ref unknown);
    }

    /// <inheritdoc cref="InternalSetTraitHelper(string, TraitValue)"/>
    /// <param name="index">Where the trait was last found, which is looked at first, and then where it is.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void InternalSetTraitHelper(string name, TraitValue value, ref int index)
    {
        if (name == mc_sDirtyTraits)
            BrelkLogger.LogError("Wha?");

        var stored = value.IsNull ? "" : value;
        if ((uint)index < viewModel.Count && viewModel.GetAt(index).Key == name)
            viewModel.SetAt(index, stored);
        else if (!viewModel.TryAdd(name, stored, out index))
            viewModel.SetAt(index, stored);
        MarkTraitDirty(name);
        if (name == mc_sReference)
            m_dirtyMarkOwner = null;
    }

    public bool HasDirtyMark(object owner, int generation) =>
        ReferenceEquals(m_dirtyMarkOwner, owner) && m_dirtyMarkGeneration == generation;

    public void SetDirtyMark(object owner, int generation) => (m_dirtyMarkOwner, m_dirtyMarkGeneration) = (owner, generation);

    public List<string> DirtyTraits() => m_DirtyTraits;

    public List<string>? inFlightTraits() => m_inFlightTraits;

    public void SetDirtyTraits(List<string> list) => m_DirtyTraits = list;

    public void SetInFlightTraits(List<string>? list) => m_inFlightTraits = list;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MarkTraitDirty(string trait)
    {
        // A catch-up marks the same few traits hundreds of thousands of times, under names that are the code's own constants or
        // the save's names made the same strings: looking for the very string first spares comparing the text of every other.
        foreach (var dirty in CollectionsMarshal.AsSpan(m_DirtyTraits))
        {
            if (ReferenceEquals(dirty, trait))
                return;
        }

        if (!m_DirtyTraits.Contains(trait))
            m_DirtyTraits.Add(trait);
    }

    public void MarkAllTraitsDirty()
    {
        foreach (var key in viewModel.Keys)
            MarkTraitDirty(key);
    }

    // The save file keeps the list of dirty traits among the traits themselves.
    private void ExtractWeirdDirtyTraitStuff()
    {
        m_traitsWithoutBounds = null;
        if (viewModel.Remove(mc_sDirtyTraits, out var names))
            m_DirtyTraits = names.ToObject() is IEnumerable<object?> list ? [.. list.OfType<string>().Select(string.Intern)] : [];
    }

    /// <summary>The keys that the inventory itself gives a meaning.</summary>
    public static class RequiredItemTraits
    {
        public const string mc_sReference = "reference";
        public const string mc_sItemType = "item_type";
        public const string mc_sMaxQuantity = "max_quantity";
        public const string mc_sMinQuantity = "min_quantity";
        public const string mc_sDirtyTraits = "dirty_traits";
        public const string mc_sQuantity = "quantity";
        public const string mc_deleteTrait = "delete";
    }
}
