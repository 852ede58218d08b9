/*
 * Pins the texts made from numbers, amounts and times left. Each case passes a value to a static
 * formatter and compares the whole string, so separators, suffixes and cut-off digits all count.
 * The rig supplies the clock and the culture that the formatters use without being handed either.
 * Two helpers with similar names shorten numbers differently, and their results are kept apart
 * here.
 */
using System.Globalization;
using Quarn.Game.UI.Text;
using CasualTextHelper = Quarn.Game.UI.Text.Casual.TextHelper;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Tests.UI;

public sealed class NumberTextTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Digits are cut and not rounded, so 12,349 is 12.34K and -0.7 is 0 without a sign. The
    /// decimals apply below ten thousand; from there two places are shown whatever was asked. Qi is
    /// the last suffix, so larger numbers grow in front of it, and negative ones get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(0.7, 0, "0")]
    [InlineData(-0.7, 0, "0")]
    [InlineData(9_999.999, 2, "9,999.99")]
    [InlineData(10_000, 0, "10.00K")]
    [InlineData(12_349, 0, "12.34K")]
    [InlineData(999_999, 0, "999.99K")]
    [InlineData(1_150_000, 0, "1.15M")]
    [InlineData(2e9, 0, "2.00B")]
    [InlineData(3.5e12, 0, "3.50T")]
    [InlineData(4e15, 0, "4.00Q")]
    [InlineData(1e21, 0, "1,000.00Qi")]
    [InlineData(1.2345678901234567e29, 0, "123,456,789,012.34Qi")]
    [InlineData(-12_345, 0, "-12,345")]
    public void Quantities_are_cut_off_and_get_a_suffix_from_ten_thousand(double number, int decimals, string text) =>
        Assert.Equal(text, FormatAsCommaNumber(number, decimals));

    /// <summary>
    /// Plain amounts are rounded, and both halves go to the even digit: 12.25 to 12.2 and 12.35 to
    /// 12.4. The suffix is chosen after rounding, so 9,999.6 becomes 10.00K. Times show the two
    /// largest units and drop the rest: 3,725 seconds is 1h 2m, without its 5 seconds. A speed
    /// moves to a longer unit until it is at least 1: 0.01 a second is 0.6 a minute, so it reads
    /// 36/h.
    /// </summary>
    [Theory]
    [InlineData(0.12345, ENumericDisplayType.None, "0.123")]
    [InlineData(12.25, ENumericDisplayType.None, "12.2")]
    [InlineData(12.35, ENumericDisplayType.None, "12.4")]
    [InlineData(512.7, ENumericDisplayType.None, "513")]
    [InlineData(9_999.6, ENumericDisplayType.None, "10.00K")]
    [InlineData(5.4321, ENumericDisplayType.TimeFromSeconds, "5.43s")]
    [InlineData(45.9, ENumericDisplayType.TimeFromSeconds, "45s")]
    [InlineData(60, ENumericDisplayType.TimeFromSeconds, "1m 0s")]
    [InlineData(3_725, ENumericDisplayType.TimeFromSeconds, "1h 2m")]
    [InlineData(200_000, ENumericDisplayType.TimeFromSeconds, "2d 7h")]
    [InlineData(2.5, ENumericDisplayType.SpeedFromSeconds, "2.5/s")]
    [InlineData(0.5, ENumericDisplayType.SpeedFromSeconds, "30/m")]
    [InlineData(0.01, ENumericDisplayType.SpeedFromSeconds, "36/h")]
    [InlineData(0.0001, ENumericDisplayType.SpeedFromSeconds, "8.64/d")]
    [InlineData(0.5, ENumericDisplayType.AccelerationFromSeconds, "30/m²")]
    public void Amounts_are_shown_in_the_unit_that_suits_their_size(double number, ENumericDisplayType type, string text) =>
        Assert.Equal(text, DisplayRoundedNumberWithType(number, type));

    [Fact]
    public void Composed_texts_handle_their_special_cases()
    {
        // A share above zero but under one percent gets its own text, so it does not read as
        // nothing.
        Assert.Equal(["0%", "<1%", "1%"], [FormatAsPercent(0), FormatAsPercent(0.7), FormatAsPercent(1)]);
        Assert.Equal(["", "x0 - 5", "x7"], [RangedAmountText(0, 0), RangedAmountText(0, 5), AmountText(7)]);
        // The limit counts the digits without the slash: 5 and 100 have four, so 3 breaks the line
        // and 4 does not.
        Assert.Equal(["5\n/100", "5/100", "5/100"], [Fraction(5, 100, 3), Fraction(5, 100, 4), Fraction(5, 100)]);
        Assert.Equal(["0", "+12.34K", "-3"], new[] { 0, 12_345, -3 }.Select(number => FormatAsSignedQuantity(number, 0)));
        // 11 and 113 take "th" in spite of their last digit, while 22 and 103 follow theirs.
        Assert.Equal(["1st", "11th", "22nd", "113th", "103rd"], new long[] { 1, 11, 22, 113, 103 }.Select(TextHelper.GetRanking));
        Assert.Equal(["5", "12K", "1M", "2.5M"], new[] { 5.7f, 12_345, 1e6f, 2.5e6f }.Select(TextHelper.CondenseString));
        // Unlike CondenseString, this one keeps the half of 12.5 and cuts 2.5 million to 2M.
        Assert.Equal(
            ["12.5", "512", "5000", "12K", "2M"],
            new[] { 12.5f, 512.7f, 5_000, 12_345, 2.5e6f }.Select(CasualTextHelper.AbbreviateQuantityWhenPossible));
        // The results match counting divisions by ten while the value is above ten, not zeros at
        // the end: 100 gives 1 and 101 gives 2.
        Assert.Equal([0, 1, 2], new double[] { 5, 100, 101 }.Select(TextHelper.GetNumberOfTrailingZeros));
    }

    [Fact]
    public void Countdowns_run_on_the_game_clock()
    {
        // The dates are built from Clock and no frame runs in between, so the seconds must match
        // exactly. Only two units are shown: 90,061 seconds is one day, one hour, one minute and
        // one second, and the last two are dropped.
        Assert.Equal(
            ["00m 45s", "01h 02m", "01d 01h"],
            new[] { 45, 3_725, 90_061 }.Select(seconds => VIPTimeLeftFromDate(Clock.UtcNow.AddSeconds(seconds))));
        Assert.Equal("01d:02h:03m:04s", TimeLeftFromDate(Clock.UtcNow + new TimeSpan(1, 2, 3, 4)));
    }

    [Fact]
    public void Numbers_follow_the_culture_of_the_device()
    {
        // Created while the class's own rig is still alive and disposed before it.
        using var german = new EngineRig(new() { Culture = CultureInfo.GetCultureInfo("de-DE") });

        Assert.Equal(
            ["1.234", "12,34K", "0,5"], [FormatAsCommaNumber(1234), FormatAsCommaNumber(12_345), RoundNumberBasedOnSize(0.5)]);
    }
}
