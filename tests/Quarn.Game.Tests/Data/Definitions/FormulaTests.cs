/*
 * Checks the value of each formula type, the rounding to whole amounts and the handling of
 * formulas that cannot be calculated. Formulas are added as records, resolved when the rig starts
 * and fetched again by reference through Find. Calculate gives the exact value, while
 * CalculatedAmountLong gives the whole amount that most of the tests compare.
 */
namespace Quarn.Game.Tests.Data.Definitions;

public sealed class FormulaTests
{
    // Worked out by hand for level 7 with constants 2, 0.5, 3 and 4, exponents 1.5 and 2, and a bonus step every 3 levels.
    private static readonly Dictionary<EFormulaType, double> s_atLevel7 = new()
    {
        [EFormulaType.Linear] = 14.5,
        [EFormulaType.ExponentialGrowth] = 34.171875,
        [EFormulaType.ExponentialDecay] = 0.015625,
        [EFormulaType.ContinuousGrowthDecay] = 56,
        [EFormulaType.LogarithmicGrowth] = 3.0397208,
        [EFormulaType.LogisticsGrowth] = 1.9999902,
        [EFormulaType.LinearWithLinearBonusIncrement] = 22.5,
        [EFormulaType.CustomNumbers] = 9,
        [EFormulaType.LinearWithExponentialBonus] = 88.5,
        [EFormulaType.NewUltimateFormula] = 163.5,
        [EFormulaType.IntervalNestedFormula1] = 240,
        [EFormulaType.Bonus1] = 1,
        [EFormulaType.CustomNumbersWithIndices] = 7,
    };

    [Fact]
    public void Every_curve_gives_its_value()
    {
        var content = new TestContent();
        // Each type gets a formula named after itself with the same constants, so Find can take
        // the enum value as the reference.
        foreach (var type in Enum.GetValues<EFormulaType>())
        {
            content.Add(new RDFormula
            {
                reference = type.ToString(),
                formulaType = type,
                constant1 = 2,
                constant2 = 0.5,
                constant3 = 3,
                constant4 = 4,
                exponent1 = 1.5,
                exponent2 = 2,
                bonus1 = 3,
                customNumbers = [5, 7, 9],
                customNumbersIndices = [0, 7, 20, 30],
                nestedFormula1 = "defaults",
                nestedFormula2 = "five",
            });
        }

        using var rig = content.Add(new RDFormula { reference = "defaults" }).Formula("five", 5).Start();

        // Runs over the enum, not the table, so a new formula type without an expected value fails
        // here.
        Assert.All(Enum.GetValues<EFormulaType>(), type => Assert.Equal(s_atLevel7[type], Find(rig, type).Calculate(7), 1e-6));
        // Levels outside the list use its nearest end: -4 gives the first number and the largest
        // level the last.
        Assert.Equal([5, 5, 7, 9, 9], Values(EFormulaType.CustomNumbers, -4, 0, 1, 2, long.MaxValue));
        // The level must equal an index exactly, so 5 gives 0. Index 30 has no number to go with
        // it and gives 0 as well.
        Assert.Equal([5, 0, 9, 0], Values(EFormulaType.CustomNumbersWithIndices, 0, 5, 20, 30));
        // The steps come at levels 3, 8 and 15, so they lie further apart as the level rises.
        Assert.Equal([0, 1, 2, 2, 3], Values(EFormulaType.Bonus1, 2, 3, 8, 14, 15));

        IEnumerable<long> Values(EFormulaType type, params long[] levels) => levels.Select(Find(rig, type).CalculatedAmountLong);
    }

    [Fact]
    public void Whole_amounts_round_up_and_saturate()
    {
        using var rig = new TestContent().Formula("line", 2, 0.0001).Formula("debt", -1.5)
            .Add(new RDFormula { reference = "doubling", formulaType = EFormulaType.ExponentialGrowth }).Start();

        // Rounding is towards positive infinity: 2.0001 becomes 3, 1.9999 becomes 2, and below,
        // -1.5 becomes -1.
        Assert.Equal([2, 3, 2], new long[] { 0, 1, -1 }.Select(Find(rig, "line").CalculatedAmountLong));
        Assert.Equal(-1, Find(rig, "debt").CalculatedAmountLong(0));
        // 2^62 still fits. 2^63 is one more than a long can hold, and 2^5000 is infinite even as a
        // double; both stop at the largest long.
        Assert.Equal(
            [1L << 62, long.MaxValue, long.MaxValue],
            new long[] { 62, 63, 5000 }.Select(Find(rig, "doubling").CalculatedAmountLong));
    }

    [Fact]
    public void Broken_formulas_are_logged_and_give_nothing()
    {
        // The number 13 is no member of the enum, and the second formula leaves its bonus interval
        // unset. Both must give 0 rather than throw.
        using var rig = new TestContent().Add(
            new RDFormula { reference = "unknown", formulaType = (EFormulaType)13 },
            new RDFormula { reference = "no_interval", formulaType = EFormulaType.LinearWithLinearBonusIncrement }).Start();

        Assert.All(["unknown", "no_interval"], name => Assert.Equal(0, Find(rig, name).CalculatedAmountLong(0)));
        Assert.Contains("Formula Error: unable to calculate formula of type 13, returning 0", rig.Log.Errors);
    }

    /// <summary>
    /// Takes any object and formats it, so an enum value and a plain name both work as references.
    /// </summary>
    private static Formula Find(GameRig rig, object reference) =>
        rig.Game.dataCacheController.formulaCache.GetFromCached($"{reference}")!;
}
