/*
 * Tints an icon by the relative growth rate of a recipe's product, and builds the text of the
 * popup behind it. Initialize stores the recipe and hands GeneratePopupContents to the popup
 * button as a callback. The icon is polled: OnFrame asks the controller for the rate in every
 * frame and maps it onto the gradient. Both paths look the product up through m_recipe, so
 * Initialize has to come before the first frame.
 */
using System.Text;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>An icon whose colour shows whether a product's stock is growing or shrinking. Pressed, it lists what draws on it.</summary>
public sealed class RecipeDifferentialView : Component
{
    /// <summary>
    /// The width of a popup line in characters, name and percentage together. After a name of 12
    /// characters the percentage is padded to 28.
    /// </summary>
    private const int c_columns = 40;

    /// <summary>
    /// The popup button is a plain field of the view, not part of the icon's nodes, so it is
    /// attached with Also and gets its presses through the outer button.
    /// </summary>
    public static readonly Template<RecipeDifferentialView> Template = new(view =>
        Pressable(Overlay(Icon("TrendingNeutral").Into(out view.m_differentialIcon)).Sized(Sizes.Button), ButtonStyle.Secondary)
            .OnClick(view.m_infoPopupButton.OnButtonPress).Also(view.m_infoPopupButton));

    private readonly InfoPopupButton m_infoPopupButton = new() { ShowsTable = true };
    private RecipeDifferentialController m_recipeDifferentialController = null!;
    private Localizations m_localizationController = null!;
    private CasualViewController m_parentViewController = null!;
    private Gradient m_gradient = null!;
    private QuarnImage m_differentialIcon = null!;
    private Recipe? m_recipe;

    /// <summary>
    /// The key for each controller query here. It throws while m_recipe is still null.
    /// </summary>
    private string Product => m_recipe!.constructionItemReference;

    public static Gradient ConstructGradient() => new(
        (0, Color.Red),
        (0.5f, Color.White),
        (1, Color.Green));

    public void Initialize(CasualViewController viewController, Recipe recipe)
    {
        var game = QuarnGame.Get();
        (m_recipeDifferentialController, m_localizationController) = (game.recipeDifferentialController, game.localizationController);
        (m_parentViewController, m_recipe) = (viewController, recipe);
        m_gradient = ConstructGradient();
        m_infoPopupButton.Initialize(m_parentViewController, GeneratePopupContents, defaultName: "", defaultDescription: "");
    }

    /// <summary>
    /// Shifts a rate of -1 to 1 onto the gradient's 0 to 1. A rate of -0.5 gives 0.25, halfway
    /// between red and white, and a rate of 0 gives plain white.
    /// </summary>
    public Color DifferentialIconColour(double relativeGrowthRate) => m_gradient.Evaluate((float)(relativeGrowthRate + 1) / 2);

    /// <summary>The icon is black while nothing is made.</summary>
    public void UpdateDifferentialIcon()
    {
        var growth = m_recipeDifferentialController.RecipeRelativeGrowthRate(Product);
        m_differentialIcon.Color = growth is { } rate ? DifferentialIconColour(rate) : Color.Black;
    }

    public (string Title, string Body) GeneratePopupContents()
    {
        var title = Translate("Resources Drawing from ") + m_recipe!.readableItemName;
        return (title, GeneratePopupBody(title));
    }

    /// <summary>A line for each that draws on the product, each ending in a line feed, or else "None".</summary>
    public string GeneratePopupBody(string title)
    {
        // The whole that each percentage is a share of. When it is 0 the names are listed without
        // figures, since there is nothing to divide by.
        var production = m_recipeDifferentialController.GetRecipeProduction(Product);
        var text = new StringBuilder(title).Append('\n');
        // Counts the lines really written, as entries with an empty name are skipped and a list of
        // only those must still end in "None".
        var lines = 0;
        foreach (var (name, rate) in m_recipeDifferentialController.GetRecipeTransactions(Product))
        {
            if (name == "")
                continue;

            text.Append(name);
            // The sign is turned round, so a draw, held as a negative rate, reads as a positive
            // share: -5 against a production of 20 gives 25.
            if (production != 0)
                text.Append(InLastColumn(QuarnTextFormatter.FormatAsPercent(rate * -100 / production), after: name));
            text.Append('\n');
            lines++;
        }

        return lines > 0 ? text.ToString() : text.Append(Translate("None")).ToString();
    }

    protected override void OnFrame() => UpdateDifferentialIcon();

    // Ends at the 40th column, counted over the whole name. A name of more than 40 characters gets no padding.
    private static string InLastColumn(string figure, string after) => figure.PadLeft(Math.Max(0, c_columns - after.Length));

    private string Translate(string text) => m_localizationController.TranslateString(text);
}
