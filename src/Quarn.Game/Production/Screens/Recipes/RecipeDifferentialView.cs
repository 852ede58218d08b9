using System.Text;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>An arrow that shows whether a product's stock is growing or shrinking. Pressed, it lists what draws on it.</summary>
public sealed class RecipeDifferentialView : Component
{
    private const int c_columns = 40;

    public static readonly Template<RecipeDifferentialView> Template = new(view =>
        Pressable(Overlay(Icon(null).Into(out view.m_differentialIcon)).Sized(Sizes.Button), ButtonStyle.Secondary)
            .OnClick(view.m_infoPopupButton.OnButtonPress).Also(view.m_infoPopupButton));

    private static readonly string[] s_arrows = ["TrendingDown", "TrendingNeutral", "TrendingUp"];

    private readonly IQuarnGame m_game = QuarnGame.Get();
    private readonly InfoPopupButton m_infoPopupButton = new() { ShowsTable = true };
    private readonly Gradient m_gradient = ConstructGradient();
    private QuarnImage m_differentialIcon = null!;
    private Recipe? m_recipe;
    private int? m_direction;

    private RecipeDifferentialController m_recipeDifferentialController => m_game.recipeDifferentialController;

    private string Product => m_recipe!.constructionItemReference;

    public static Gradient ConstructGradient() =>
        new((0, Tone.Bad.ToColor()), (0.5f, Tone.Text.ToColor()), (1, Tone.Good.ToColor()));

    public void Initialize(CasualViewController viewController, Recipe recipe)
    {
        m_recipe = recipe;
        m_infoPopupButton.Initialize(viewController, GeneratePopupContents);
    }

    public Color DifferentialIconColour(double relativeGrowthRate) => m_gradient.Evaluate((float)(relativeGrowthRate + 1) / 2);

    /// <summary>The arrow is unlit while nothing is made.</summary>
    public void UpdateDifferentialIcon()
    {
        var growth = m_recipeDifferentialController.RecipeRelativeGrowthRate(Product);
        m_differentialIcon.Color = growth is { } rate ? DifferentialIconColour(rate) : Tone.Slate.ToColor();

        var direction = growth switch { > 0 => 1, < 0 => -1, _ => 0 };
        if (direction != m_direction)
            (m_direction, m_differentialIcon.Sprite) = (direction, Sprite.Icon(s_arrows[direction + 1]));
    }

    public (string Title, string Body) GeneratePopupContents()
    {
        var title = Translate("Resources Drawing from ") + m_recipe!.readableItemName;
        return (title, GeneratePopupBody(title));
    }

    public string GeneratePopupBody(string title)
    {
        var production = m_recipeDifferentialController.GetRecipeProduction(Product);
        var lines = new StringBuilder();
        foreach (var (name, rate) in m_recipeDifferentialController.GetRecipeTransactions(Product).Where(entry => entry.Key != ""))
        {
            // Between lines, not after them: a last line feed would leave a blank line at the foot of the popup.
            if (lines.Length > 0)
                lines.Append('\n');
            lines.Append(name);
            if (production != 0)
                lines.Append(InLastColumn(QuarnTextFormatter.FormatAsPercent(rate * -100 / production), after: name));
        }

        return $"{title}\n{(lines.Length > 0 ? lines : Translate("None"))}";
    }

    protected override void OnFrame()
    {
        if (m_recipe is not null)
            UpdateDifferentialIcon();
    }

    // The name of a research has two lines, and the figure stands on the second.
    private static string InLastColumn(string figure, string after) =>
        figure.PadLeft(Math.Max(figure.Length + 1, c_columns - (after.Length - after.LastIndexOf('\n') - 1)));

    private string Translate(string text) => m_game.localizationController.TranslateString(text);
}
