using System.Runtime.CompilerServices;
using System.Diagnostics.CodeAnalysis;
using static Quarn.Game.Data.Inventory.Storage.BaseInventoryItem.RequiredItemTraits;

namespace Quarn.Game.Data.Inventory.Storage;

// No read ever fails: a value that makes no sense gives the fallback, and at most a line in the log.
public sealed partial class BaseInventoryItem
{
    // Where the two values that every transaction reads were last found.
    private int m_referenceIndex;
    private int m_quantityIndex;

    // Most items have no bounds, and every transaction asks for them: the traits in which neither was found, and how many they
    // were then. Traits are only ever added, but for the dirty list that is taken out as they are laid in, so while they are as
    // many neither bound can have come.
    private OrderedDictionary<string, TraitValue>? m_traitsWithoutBounds;
    private int m_traitCountWithoutBounds;

    /// <summary>None for a record without one, which the inventory refuses to store.</summary>
    public string? m_reference
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => Read(mc_sReference, ref m_referenceIndex).ToText();
    }

    public long Quantity
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var value = Read(mc_sQuantity, ref m_quantityIndex);
            return value.AsQuantity() ?? ReportFailedConversion(mc_sQuantity, value);
        }
    }

    public long? max_quantity => ReadInteger(mc_sMaxQuantity);

    public long? min_quantity => ReadInteger(mc_sMinQuantity);

    /// <summary>The quantity held to the item's bounds, where it has them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long WithinBounds(long quantity)
    {
        if (ReferenceEquals(m_traitsWithoutBounds, viewModel) && viewModel.Count == m_traitCountWithoutBounds)
            return quantity;

        if (!viewModel.ContainsKey(mc_sMaxQuantity) && !viewModel.ContainsKey(mc_sMinQuantity))
            (m_traitsWithoutBounds, m_traitCountWithoutBounds) = (viewModel, viewModel.Count);
        return Math.Max(Math.Min(quantity, max_quantity ?? long.MaxValue), min_quantity ?? long.MinValue);
    }

    public bool Deleted => Read(mc_deleteTrait).AsBool() ?? ReadInteger(mc_deleteTrait) == 1;

    public bool ContainsKey(string key) => viewModel.ContainsKey(key);

    public bool ContainsKeyAndValueNotNull(string key) => !Read(key).IsNull;

    public object? GetViewModelValue(string key) => Read(key).ToObject();

    [return: NotNullIfNotNull(nameof(fallback))]
    public string? GetTraitString(string key, string? fallback) => Read(key).ToText() ?? fallback;

    public int GetTraitInt(string key, int fallback) => int.CreateSaturating(GetTraitLong(key, fallback));

    public long GetTraitLong(string key, long fallback) => Read(key).AsLong() ?? fallback;

    public float GetTraitFloat(string key, float fallback) => (float)GetTraitDouble(key, fallback);

    public double GetTraitDouble(string key, double fallback) => Read(key).AsDouble() ?? fallback;

    /// <summary>For a trait that is read many times a frame: it is looked for first where it was found the last time.</summary>
    public double GetTraitDouble(string key, double fallback, ref int index) => Read(key, ref index).AsDouble() ?? fallback;

    /// <summary>The fallback is only for an absent trait: one that is present and not a boolean reads false.</summary>
    public bool GetTraitBool(string key, bool fallback) => AsBool(Read(key), fallback);

    /// <inheritdoc cref="GetTraitDouble(string, double, ref int)"/>
    public bool GetTraitBool(string key, bool fallback, ref int index) => AsBool(Read(key, ref index), fallback);

    private TraitValue Read(string key) => viewModel.TryGetValue(key, out var value) ? value : default;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private TraitValue Read(string key, ref int index)
    {
        if ((uint)index < viewModel.Count && viewModel.GetAt(index) is var known && known.Key == key)
            return known.Value;
        return viewModel.TryGetValue(key, out var value, out index) ? value : default;
    }

    private long? ReadInteger(string key)
    {
        var value = Read(key);
        var number = value.AsLong();
        if (number is null && !value.IsNull)
            BrelkLogger.LogWarning("Error parsing data: " + key);
        return number;
    }

    private static bool AsBool(TraitValue value, bool fallback) => value.IsNull ? fallback : value.AsBool() == true;

    private static long ReportFailedConversion(string key, TraitValue value)
    {
        BrelkLogger.Log($"failed conversion for trait {key}, with value {value}, type {value.ToObject()?.GetType().Name}", BrelkLogger.LogLevel.Info);
        return 0;
    }
}
