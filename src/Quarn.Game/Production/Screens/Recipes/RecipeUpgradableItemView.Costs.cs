namespace Quarn.Game.Production.Screens.Recipes;

// What the next level takes. It is worked out once a level, since the row checks it in every frame.
public partial class RecipeUpgradableItemView
{
    private const string c_costFormat = "{1} x{2} ({3})";
    private const string c_levelGateFormat = "{1} {2} {3}";

    private readonly List<(CostItemView View, Item Item, long Needed)> m_costViews = [];
    private SceneObject m_costViewsContainer = null!;
    private QuantityTrackingProgressView m_quantityTrackingView = null!;
    private OrderedDictionary<string, long> m_costs = [];
    private OrderedDictionary<string, long> m_levelGates = [];
    private long m_requirementsLevel;

    /// <summary>What the next level costs of one item; null when it costs none of it.</summary>
    public long? GetCostItemThreshold(string itemReference)
    {
        FollowLevel();
        return m_costs.TryGetValue(itemReference, out var cost) ? cost : null;
    }

    public void SetQuantityTrackingViewActive(bool active) =>
        m_quantityTrackingView.Owner.SetActive(active && !researchable.IsLevelMaxed());

    public void SpawnCostViews()
    {
        AddRequirementsFromDict(m_costs, c_costFormat, showLevel: false);
        AddRequirementsFromDict(m_levelGates, c_levelGateFormat, showLevel: true);
    }

    public void DespawnCostViews()
    {
        foreach (var line in m_costViews)
            line.View.Owner.Destroy();
        m_costViews.Clear();
    }

    public void AddRequirementsFromDict(OrderedDictionary<string, long> requirements, string format, bool showLevel)
    {
        foreach (var (reference, needed) in requirements)
        {
            if (needed <= 0 || Game.inventoryController.FindOrCreateItem<Item>(reference) is not { } item)
                continue;

            // Not pooled: the row colours its lines, which other screens would inherit.
            var line = CostItemView.Template.Instantiate(m_costViewsContainer);
            line.Initialize(needed, item, showTitle: true, showLevel);
            (line.format, line.AmountText.Wrap, line.AmountText.Align) = (format, true, ETextAlign.Right);
            m_costViews.Add((line, item, needed));
        }
    }

    private void RefreshRequirements()
    {
        (m_requirementsLevel, m_costs, m_levelGates) =
            (GetLevel(), m_upgradable.GetCostsDict(), m_upgradable.GetDictionaryLevelGates());
        DespawnCostViews();
        SpawnCostViews();
        m_quantityTrackingView.RefreshWithMaxQuantity(m_costs, m_levelGates);
    }

    private void ToneCostViews()
    {
        foreach (var (line, item, needed) in m_costViews)
            line.AmountText.ApplyColorPalette(item.Quantity >= needed ? Tone.Text : Tone.Bad);
    }
}
