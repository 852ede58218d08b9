/*
 * Holds the texts of one display row and builds them from finished strings or from two numbers.
 * The numeric constructor formats the amount of this level, works out the change to the next one
 * and gives both the same suffix. All constructors end in the four-argument Initialize, which sets
 * the whole row at once.
 */
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>What follows the numbers of a row.</summary>
public enum EStatusNumericDisplay
{
    none,
    percent,
    multiplier,
    /// <summary>
    /// Its suffix begins with a space, unlike the percent and multiplier signs, which close up to
    /// the number.
    /// </summary>
    sceneCount,
}

/// <summary>One row of what an ability does: a title, the amount now, and how the next level changes it.</summary>
public sealed class AbilityTraitDisplay
{
    public AbilityTraitDisplay(string title) => Initialize(title);

    public AbilityTraitDisplay(string title, string currentAmountText, string diffText, bool localized) =>
        Initialize(title, currentAmountText, diffText, localized);

    /// <summary>
    /// With 10 now, 12 next and percent, the change is 12 - 10 = 2, shown with its sign and a %
    /// like the amount itself. With 10 and 10 the change text is empty.
    /// </summary>
    public AbilityTraitDisplay(
        string title,
        double currentAmount,
        double nextAmount,
        bool localized,
        EStatusNumericDisplay displayType = EStatusNumericDisplay.none,
        ENumericDisplayType numericType = ENumericDisplayType.None,
        ETimeFormat timeFormat = ETimeFormat.Dynamic)
    {
        var suffix = SuffixOf(displayType);
        var change = nextAmount - currentAmount;
        // Equality is tested on the raw amounts, before any rounding for display.
        Initialize(
            title,
            DisplayRoundedNumberWithType(currentAmount, numericType, timeFormat) + suffix,
            nextAmount == currentAmount ? "" : FormatAsSignedQuantity(change, 1, numericType, timeFormat) + suffix,
            localized);
    }

    public string title { get; set; } = "";

    public string? currentAmountText { get; set; }

    /// <summary>Empty when the next level changes nothing.</summary>
    public string? diffText { get; set; }

    /// <summary>Whether the view should still translate the title.</summary>
    public bool localized { get; set; }

    public void Initialize(string title, string? currentAmountText, string? diffText, bool localized) =>
        (this.title, this.currentAmountText, this.diffText, this.localized) = (title, currentAmountText, diffText, localized);

    /// <summary>
    /// A row with only a title has null for both texts, not the empty strings that other callers
    /// pass.
    /// </summary>
    public void Initialize(string title) => Initialize(title, null, null, false);

    private static string SuffixOf(EStatusNumericDisplay displayType) => displayType switch
    {
        EStatusNumericDisplay.percent => "%",
        EStatusNumericDisplay.multiplier => "x",
        EStatusNumericDisplay.sceneCount => " steps",
        _ => "",
    };
}
