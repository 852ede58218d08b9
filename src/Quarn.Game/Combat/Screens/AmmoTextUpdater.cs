using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Combat.Screens;

/// <summary>Keeps a label at the amount of some ammunition that the player holds, and can hold.</summary>
/// <param name="recipe">Null for ammunition that is only found, which has no cap.</param>
public sealed class AmmoTextUpdater(Recipe? recipe, string? ammoRef, QuarnText? text)
{
    private readonly QuarnText? m_text = text;
    private readonly string? m_ammoRef = ammoRef;
    private readonly Recipe? m_recipe = recipe;
    private readonly InventoryController m_inventoryController = QuarnGame.Get().inventoryController;
    private readonly RecipeController m_recipeController = QuarnGame.Get().recipeController;
    private long m_previousAmmo = -1;
    private long m_previousMaxAmmo = -1;

    public static string GetAmmoText(long quantity, long maxQuantity) =>
        maxQuantity != 0 ? Fraction(quantity, maxQuantity) : FormatAsCommaNumber(quantity);

    /// <summary>An updater that has written its label once.</summary>
    public static AmmoTextUpdater Start(string? ammoRef, QuarnText text)
    {
        var updater = new AmmoTextUpdater(RecipeOf(ammoRef), ammoRef, text);
        updater.Update();
        return updater;
    }

    public static Recipe? RecipeOf(string? ammoRef) =>
        QuarnGame.Get().constructionController.GetRecipe(Recipe.GetRecipeItemReference(ammoRef));

    public void Update()
    {
        if (string.IsNullOrEmpty(m_ammoRef) || m_text is null)
            return;

        var quantity = m_inventoryController.QuantityOfItem(m_ammoRef);
        var cap = m_recipeController.GetBoostedMaxCap(m_recipe);
        if (!string.IsNullOrEmpty(m_text.Text) && (quantity, cap) == (m_previousAmmo, m_previousMaxAmmo))
            return;

        (m_previousAmmo, m_previousMaxAmmo) = (quantity, cap);
        m_text.SetText(GetAmmoText(quantity, cap), bNeedsLocalization: false);
    }
}
