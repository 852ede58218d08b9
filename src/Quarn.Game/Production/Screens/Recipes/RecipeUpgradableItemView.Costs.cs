/*
 * Supplies the costs and level gates of the next level, and keeps one pooled line on the row for
 * each. Everything here reads them through the Costs and LevelGates properties, which call
 * ReadRequirements first, so no caller has to think about whether they are current. The lines are
 * not tied to that cache: after a change of level they stay as they were until RespawnCostViews
 * replaces them.
 */
namespace Quarn.Game.Production.Screens.Recipes;

// What the next level takes. It is read once a level, since the row checks it in every frame.
public partial class RecipeUpgradableItemView
{
    private const string c_costFormat = "{1} x{2} ({3})";
    private const string c_levelGateFormat = "{1} {2} {3}";

    private readonly List<CostItemView> m_costViews = [];
    private SceneObject m_costViewsContainer = null!;
    private QuantityTrackingProgressView m_quantityTrackingView = null!;
    private OrderedDictionary<string, long> m_costs = [];
    private OrderedDictionary<string, long> m_levelGates = [];
    private long m_requirementsLevel;
    /// <summary>
    /// Needed besides the level, because m_requirementsLevel starts at 0 and an upgrade at level 0
    /// would otherwise pass as already read.
    /// </summary>
    private bool m_requirementsRead;

    /// <summary>What the next level costs of one item; null when it costs none of it.</summary>
    public long? GetCostItemThreshold(string itemReference) =>
        Costs.TryGetValue(itemReference, out var cost) ? cost : null;

    private OrderedDictionary<string, long> Costs
    {
        get
        {
            ReadRequirements();
            return m_costs;
        }
    }

    private OrderedDictionary<string, long> LevelGates
    {
        get
        {
            ReadRequirements();
            return m_levelGates;
        }
    }

    /// <summary>
    /// At the highest level the bar stays hidden whatever is asked for, as there is no next level
    /// to save up for.
    /// </summary>
    public void SetQuantityTrackingViewActive(bool active) =>
        m_quantityTrackingView.Owner.SetActive(active && !researchable.IsLevelMaxed());

    public void SpawnCostViews()
    {
        AddRequirementsFromDict(Costs, c_costFormat, showLevel: false);
        AddRequirementsFromDict(LevelGates, c_levelGateFormat, showLevel: true);
    }

    public void DespawnCostViews()
    {
        // From the back, so that removing an entry moves none of those still to be visited.
        for (var i = m_costViews.Count - 1; i >= 0; i--)
        {
            m_objectPoolController.Despawn(m_costViews[i]);
            m_costViews.RemoveAt(i);
        }
    }

    public void AddRequirementsFromDict(OrderedDictionary<string, long> requirements, string format, bool showLevel)
    {
        foreach (var (reference, needed) in requirements)
        {
            // A requirement of 0 or less gets no line, just as it does not count in the progress
            // bar.
            if (needed <= 0)
                continue;

            var item = m_inventoryController.FindOrCreateItem<Item>(reference)!;
            var line = m_objectPoolController.Spawn(CostItemView.Template, m_costViewsContainer, false);
            line.Initialize(needed, item, showTitle: true, showLevel);
            (line.format, line.AmountText.Wrap, line.AmountText.Align) = (format, true, ETextAlign.Right);
            m_costViews.Add(line);
            // Keeps the lines in the order of the dictionaries, costs before level gates, wherever
            // a pooled line stood among its siblings.
            line.Owner.MoveToLast();
        }
    }

    private void RespawnCostViews()
    {
        DespawnCostViews();
        SpawnCostViews();
    }

    /// <summary>
    /// The level alone decides whether to read again. Costs that change while the level stays the
    /// same are not noticed until it next moves.
    /// </summary>
    private void ReadRequirements()
    {
        if (m_requirementsRead && GetLevel() == m_requirementsLevel)
            return;

        (m_requirementsRead, m_requirementsLevel, m_costs, m_levelGates) =
            (true, GetLevel(), m_upgradable.GetCostsDict(), m_upgradable.GetDictionaryLevelGates());
    }
}
