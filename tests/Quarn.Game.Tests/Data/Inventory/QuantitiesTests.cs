namespace Quarn.Game.Tests.Data.Inventory;

public sealed class QuantitiesTests
{
    private const long c_max = long.MaxValue;
    private const long c_min = long.MinValue;

    [Theory]
    [InlineData('+', -5, 3, -2)]
    [InlineData('+', c_max, 1, c_max)]
    [InlineData('+', c_min, -1, c_min)]
    [InlineData('+', c_max, c_min, -1)]
    [InlineData('-', 5, 8, -3)]
    [InlineData('-', c_min, 1, c_min)]
    [InlineData('-', 0, c_min, c_max)]
    [InlineData('-', -1, c_max, c_min)]
    [InlineData('-', -1, c_min, c_max)]
    [InlineData('*', -3, 4, -12)]
    [InlineData('*', c_min, -1, c_max)]
    [InlineData('*', c_max, -2, c_min)]
    [InlineData('*', 1L << 32, 1L << 31, c_max)]
    [InlineData('*', -(1L << 32), 1L << 31, c_min)]
    [InlineData('*', -(1L << 32), -(1L << 31), c_max)]
    [InlineData('*', 0, c_min, 0)]
    public void Sums_differences_and_products_stop_at_the_ends_of_the_range(char operation, long a, long b, long expected)
    {
        var result = operation switch
        {
            '+' => Quantities.Add(a, b),
            '-' => Quantities.Subtract(a, b),
            _ => Quantities.Multiply(a, b),
        };

        Assert.Equal(expected, result);
    }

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
