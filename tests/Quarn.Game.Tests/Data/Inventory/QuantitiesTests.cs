/*
 * Checks that Quantities.Truncate drops the fraction on either side of zero, holds values beyond a
 * long at its nearest end and turns NaN into 0.
 */
namespace Quarn.Game.Tests.Data.Inventory;

public sealed class QuantitiesTests
{
    private const long c_max = long.MaxValue;
    private const long c_min = long.MinValue;

    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-2.9, -2)]
    [InlineData(1e30, c_max)]
    [InlineData(double.PositiveInfinity, c_max)]
    [InlineData(-1e30, c_min)]
    [InlineData(double.NaN, 0)]
    public void Amounts_from_calculations_go_toward_zero_and_stop_at_the_ends_of_the_range(double value, long expected) =>
        Assert.Equal(expected, Quantities.Truncate(value));
}
