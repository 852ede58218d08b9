/*
 * Builds cost texts such as "Cost: Wood x5", translating the label and the item's name separately
 * and leaving the amount and its leading space to Times.
 */
namespace Quarn.Game.UI.Text;

/// <summary>Words costs in the player's language.</summary>
public sealed class QuarnTextDisplayController(Localizations localizationController) : BrelkController
{
    public string CostDisplay(string readableName, long amount) => $"{Translate("Cost")}: {Translate(readableName)}{Times(amount)}";

    public string CostDisplay(long amount) => Translate(Times(amount));

    private static string Times(long amount) => " x" + QuarnTextFormatter.FormatAsCommaNumber(amount);

    private string Translate(string reference) => localizationController.TranslateString(reference);
}
