using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Recipes;

/// <summary>
/// One ingredient of a recipe: its name, what a job takes of it and how much is held, with room for a bar below.
/// </summary>
public sealed class IngredientView : Component
{
    public static readonly Template<IngredientView> Template = new(view =>
        Column(Space.Tiny / 2,
            Row(Space.None, Caption().Into(out view.m_text), CostItemView.Template.Into(out view.m_costView).Unshrinking())));

    private QuarnText m_text = null!;
    private CostItemView m_costView = null!;

    public int NameLength => m_text.PlainText.Length;

    public void Initialize(long cost, string itemReference)
    {
        var inventory = QuarnGame.Get().inventoryController;
        InitializeText(inventory.GetItemDetails(itemReference).readableName);
        m_costView.Initialize(cost, inventory.FindOrCreateItem<Item>(itemReference)!, showTitle: false);
    }

    public void InitializeText(string? text) => m_text.SetText(text);

    public void UpdateCost(long cost) => m_costView.UpdateCost(cost);
}
