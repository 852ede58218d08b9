namespace Quarn.Game.Data.Records;

/// <summary>The curves that a formula can follow.</summary>
public enum EFormulaType
{
    Linear = 0,
    ExponentialGrowth = 1,
    ExponentialDecay = 2,
    ContinuousGrowthDecay = 3,
    LogarithmicGrowth = 4,
    LogisticsGrowth = 5,
    LinearWithLinearBonusIncrement = 6,
    CustomNumbers = 7,
    LinearWithExponentialBonus = 8,
    NewUltimateFormula = 9,
    IntervalNestedFormula1 = 10,
    Bonus1 = 11,
    CustomNumbersWithIndices = 12,
}

/// <summary>A number as a function of a level. Constants that are left out are 1, so a fixed k is constant1 0, constant2 k.</summary>
public sealed class RDFormula : BaseEntityDocument
{
    public EFormulaType formulaType { get; set; }

    /// <summary>For authors only.</summary>
    public string? descriptiveName { get; set; } = "";

    public double constant1 { get; set; } = 1;

    public double constant2 { get; set; } = 1;

    public double constant3 { get; set; } = 1;

    public double constant4 { get; set; } = 1;

    /// <summary>The levels from one bonus step to the next; in <see cref="EFormulaType.Bonus1"/>, to the first.</summary>
    public double bonus1 { get; set; }

    public double exponent1 { get; set; } = 1;

    public double exponent2 { get; set; } = 1;

    [EntityReference(nameof(RDFormula))]
    public string? nestedFormula1 { get; set; }

    [EntityReference(nameof(RDFormula))]
    public string? nestedFormula2 { get; set; }

    /// <summary>The levels at which <see cref="EFormulaType.CustomNumbersWithIndices"/> gives its numbers.</summary>
    public List<double>? customNumbersIndices { get; set; } = [];

    public List<double>? customNumbers { get; set; } = [];

    public bool IsBonusType() => formulaType is EFormulaType.LinearWithLinearBonusIncrement or EFormulaType.Bonus1
        or EFormulaType.LinearWithExponentialBonus or EFormulaType.NewUltimateFormula or EFormulaType.IntervalNestedFormula1;
}
