namespace Quarn.Game.Production;

// Buying at once, in the store and on the recipes' cards.
public sealed partial class ResearchController
{
    private const string c_costEvent = "resource_upgrade_cost";

    /// <summary>
    /// Charges every cost but checks only the first: the others, and the level gates, are for the caller to check.
    /// </summary>
    public bool TryInstantResearch(IResearchable researchable)
    {
        var held = m_inventoryController.QuantityOfItem(researchable.costItemRef);
        if (held < researchable.costQuantity || researchable.IsLevelMaxed())
            return false;

        Charge(researchable.GetCostsDict(), researchable);
        ShowResearchAcquiredMesssage(researchable);
        IncrementResearchable(researchable);
        return true;
    }

    /// <summary>
    /// Buys as many levels as the player can pay for, and has the gates of, up to <paramref name="maxQuantity"/>.
    /// </summary>
    public bool InstantBuyMultiple(Upgradable upgradable, int maxQuantity)
    {
        OrderedDictionary<string, long> gates = [], price = [];
        var (start, count) = (upgradable.currentLevel, 0);
        for (; count < maxQuantity && (upgradable.maxLevel == 0 || start + count < upgradable.maxLevel); count++)
        {
            OrderedDictionary<string, long> nextPrice = new(price);
            Merge(nextPrice, upgradable.GetCostsDictAtLevel(start + count), (total, cost) => total + cost);
            Merge(gates, upgradable.GetDictionaryLevelGatesAtLevel(start + count), Math.Max);
            if (!m_constructionController.CanAffordToProduce(nextPrice, gates))
                break;
            price = nextPrice;
        }

        if (count == 0)
            return false;

        OrderedDictionary<string, long> negated = [];
        foreach (var (item, amount) in price)
            negated[item] = -amount;
        m_inventoryController.Transaction(negated, c_costEvent, upgradable.reference);
        upgradable.IncrementAmountBulk(count);
        m_researchSlotSignal.MarkDirty();
        return true;
    }

    public void IncrementResearchable(IResearchable researchable)
    {
        researchable.IncrementAmount();
        m_researchSlotSignal.MarkDirty();
    }

    public void ShowResearchAcquiredMesssage(IResearchable researchable)
    {
        if (researchable.buyType != EBuyType.InstantRecipe)
            m_quarnMessageController.ShowMessage(researchable.localizedAcquireText);
    }

    private static void Merge(
        OrderedDictionary<string, long> into, OrderedDictionary<string, long> amounts, Func<long, long, long> combine)
    {
        foreach (var (item, amount) in amounts)
            into[item] = combine(into.GetValueOrDefault(item), amount);
    }

    private void Charge(OrderedDictionary<string, long> costs, IResearchable bought)
    {
        foreach (var (item, amount) in costs)
            m_inventoryController.Transaction(item, -amount, c_costEvent, bought.reference);
    }
}
