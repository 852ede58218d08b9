/*
 * Passes number formatting on to the class of the same name in the enclosing namespace, and adds
 * one rule of its own, in AbbreviateQuantityWhenPossible, for when to abbreviate.
 */
namespace Quarn.Game.UI.Text.Casual;

/// <summary>
/// The framework's own number utilities: the same as the game's, but it abbreviates only quantities with enough digits to
/// gain from it.
/// </summary>
public static class TextHelper
{
    /// <summary>
    /// The "Text." prefix picks the outer class; without it the name would mean this class and the
    /// call would recurse without end.
    /// </summary>
    public static string AbbreviateWithThousandsThreshold(
        double quantity,
        long thousandsThreshold = Text.TextHelper.c_thousandsThreshold,
        long truncatedDecimalPlaces = 2,
        long defaultDecimalPlaces = 0) =>
        Text.TextHelper.AbbreviateWithThousandsThreshold(quantity, thousandsThreshold, truncatedDecimalPlaces, defaultDecimalPlaces);

    public static int GetNumberOfTrailingZeros(double number) => Text.TextHelper.GetNumberOfTrailingZeros(number);

    /// <summary>
    /// The count returned for the quantity picks the form: up to 1 keeps the plain text in the
    /// current culture, 2 passes one truncated decimal place, and more passes none.
    /// </summary>
    public static string AbbreviateQuantityWhenPossible(float quantity) => GetNumberOfTrailingZeros(quantity) switch
    {
        <= 1 => quantity.ToString(),
        2 => AbbreviateWithThousandsThreshold(quantity, Text.TextHelper.c_thousandsThreshold, 1, 0),
        _ => AbbreviateWithThousandsThreshold(quantity, Text.TextHelper.c_thousandsThreshold, 0, 0),
    };

    public static string AddThousandsSeperators(long amount) => Text.TextHelper.AddThousandsSeperators(amount);

    public static string AddSpaceToThousands(float quantity) => Text.TextHelper.AddSpaceToThousands(quantity);

    public static string GetRanking(long rank) => Text.TextHelper.GetRanking(rank);

    public static string ToUpperFirstCharacter(string? text) => Text.TextHelper.ToUpperFirstCharacter(text);
}
