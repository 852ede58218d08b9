using System.Runtime.CompilerServices;

namespace Quarn.Game.Data.Definitions;

/// <summary>A curve over levels. Screens ask for the same level many times a frame, so it remembers its last answer.</summary>
public sealed class Formula : RuntimeData<RDFormula>
{
    private long m_previousLevel = -1;
    private double m_calculatedAmount;

    public Formula? nestedFormula1 { get; private set; }

    public Formula? nestedFormula2 { get; private set; }

    public EFormulaType formulaType => m_referenceData.formulaType;

    public double bonusConstant => m_referenceData.bonus1;

    public bool IsBonusType() => m_referenceData.IsBonusType();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Calculate(long level)
    {
        if (level != m_previousLevel)
            (m_calculatedAmount, m_previousLevel) = (CalculateInternal(level), level);
        return m_calculatedAmount;
    }

    /// <summary>Rounded up, with no tolerance: 2.0001 is 3.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long CalculatedAmountLong(long level) => Amount.RoundUp(Calculate(level));

    /// <summary>
    /// Links the nested formulas, of the data cache that is being filled, and works out level 0 ahead of time. An empty or
    /// unknown reference leaves its link null.
    /// </summary>
    public void PostInitialize()
    {
        var formulas = QuarnGame.Get().dataCacheController.formulaCache;
        if (!string.IsNullOrEmpty(m_referenceData.nestedFormula1))
            nestedFormula1 = formulas.FindOrCreate(m_referenceData.nestedFormula1);
        if (!string.IsNullOrEmpty(m_referenceData.nestedFormula2))
            nestedFormula2 = formulas.FindOrCreate(m_referenceData.nestedFormula2);
        if (m_previousLevel != 0)
            (m_calculatedAmount, m_previousLevel) = (CalculateInternal(0), 0);
    }

    /// <summary>The curve itself, past the memo and leaving it as it was.</summary>
    public double CalculateInternal(long level)
    {
        var record = m_referenceData;
        var (c1, c2, c3, c4) = (record.constant1, record.constant2, record.constant3, record.constant4);
        var (e1, e2) = (record.exponent1, record.exponent2);
        double x = level;
        var steps = Math.Floor(x / record.bonus1);
        return formulaType switch
        {
            EFormulaType.Linear => c1 * x + c2,
            EFormulaType.ExponentialGrowth => c1 * Math.Pow(1 + c2, x),
            EFormulaType.ExponentialDecay => c1 * Math.Pow(1 - c2, x),
            EFormulaType.ContinuousGrowthDecay => Math.Pow(c1, e1 * e2) * x,
            EFormulaType.LogarithmicGrowth => c1 + c2 * Math.Log(x + 1),
            EFormulaType.LogisticsGrowth => c1 / (1 + c2 * Math.Pow(c3, -e1 * x)),
            EFormulaType.LinearWithLinearBonusIncrement => c1 * x + c2 + c4 * steps,
            EFormulaType.CustomNumbers => CustomNumberAt(x),
            EFormulaType.LinearWithExponentialBonus => c1 * x + c2 + c3 * Math.Pow(1 + c4, steps) - 1,
            EFormulaType.NewUltimateFormula => WithBonus(steps, steps),
            EFormulaType.IntervalNestedFormula1 => WithBonus(nestedFormula1!.Calculate(level), nestedFormula2!.Calculate(level)),
            EFormulaType.Bonus1 => StepsReached(x, firstStep: record.bonus1, growth: c1),
            EFormulaType.CustomNumbersWithIndices => CustomNumberFor(x),
            _ => Fail($"unable to calculate formula of type {(int)formulaType}"),
        };

        double WithBonus(double size, double count) => c1 + (c2 + c3 * x) * x + (e1 + e2 * size) * count;
    }

    /// <summary>How many steps fit into the level when each is longer than the one before by <paramref name="growth"/>.</summary>
    private static double StepsReached(double level, double firstStep, double growth)
    {
        var b = firstStep - growth / 2;
        return Math.Floor((Math.Sqrt(b * b + 2 * growth * level) - b) / growth);
    }

    private double CustomNumberAt(double level) =>
        m_referenceData.customNumbers is { Count: > 0 } numbers ? numbers[(int)Math.Clamp(level, 0.0, numbers.Count - 1)] : 0;

    private double CustomNumberFor(double level) =>
        m_referenceData.customNumbers?.ElementAtOrDefault(m_referenceData.customNumbersIndices?.IndexOf(level) ?? -1) ?? 0;

    private static double Fail(string reason)
    {
        Log.Error($"Formula Error: {reason}, returning 0");
        return 0;
    }
}
