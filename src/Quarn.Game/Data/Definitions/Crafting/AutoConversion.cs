namespace Quarn.Game.Data.Definitions.Crafting;

/// <summary>Turns one item into another whenever the game loads. Conversions compare by their priority alone.</summary>
public sealed class AutoConversion : RuntimeData<RDAutoConversion>, IComparable<AutoConversion>, IEquatable<AutoConversion>
{
    public string inputItemRef => m_referenceData.inputItemRef;

    public string outputItemRef => m_referenceData.outputItemRef;

    /// <summary>Output for each unit of input.</summary>
    public double conversionRate => m_referenceData.conversionRate;

    public sbyte orderPriority => m_referenceData.orderPriority;

    public long amountToLeave => m_referenceData.amountToLeave;

    public int CompareTo(AutoConversion? other) => orderPriority.CompareTo(other!.orderPriority);

    public bool Equals(AutoConversion? other) => orderPriority == other!.orderPriority;

    public override bool Equals(object? obj) => obj is AutoConversion other && Equals(other);

    public override int GetHashCode() => orderPriority;
}
