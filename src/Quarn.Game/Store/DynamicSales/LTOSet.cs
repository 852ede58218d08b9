using Quarn.Game.Core.Timing;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

/// <summary>Dynamic sales that follow one another for the players in its segments, from the first in each iteration.</summary>
public sealed class LTOSet(
    RDLTOSet data,
    IReadOnlyList<UserSegment> userSegments,
    LTOSets sets,
    DynamicSaleItemController sales,
    UserProfiler player,
    BrelkTimeController timeController,
    PurchaseProfiler purchaseProfiler)
{
    private readonly BrelkTimeController m_timeController = timeController;
    private readonly PurchaseProfiler m_purchaseProfiler = purchaseProfiler;
    private readonly List<string> m_chain = data.ltoReferences ?? [];
    private DynamicSaleItem? m_currentLTO;

    public string Reference => data.reference;

    /// <summary>Everything that a view needs is packaged with the game.</summary>
    public bool UserHasAssets() => true;

    public bool QualifiesForUser() => userSegments.All(segment => segment.Evaluates(player));

    /// <summary>The number of the set's slot, which it claims if it has none. -1 when all are in use.</summary>
    public int GetRecordIndex() => ClaimSlot()?.Index ?? -1;

    public int GetCurrentIteration() => m_chain.ResolveEach(sales.Get).FirstOrDefault()?.GetCurrentIteration() ?? -1;

    public DynamicSaleItem? GetCurrentLTO()
    {
        if (!QualifiesForUser())
            return null;
        return m_currentLTO?.IsExpired() == false ? m_currentLTO : m_currentLTO = RefreshCurrentLTO();
    }

    /// <summary>Moves on to the first sale that can be shown, and frees the records of those that are done.</summary>
    public DynamicSaleItem? RefreshCurrentLTO()
    {
        if (ClaimSlot() is not { } slot)
            return null;

        var iteration = GetCurrentIteration();
        List<DynamicSaleItem> done = [];
        for (var index = slot.Iteration == iteration ? slot.CurrentLTO : 0; SaleAt(index) is { } sale; index++)
        {
            if (IsDone(sale))
            {
                done.Add(sale);
            }
            else if (sale.IsAvailable() && sale.GetSaleItemForUser() is not null)
            {
                done.ForEach(finished => finished.ClearSalesRecord());
                slot.MoveTo(index, iteration);
                return Adopt(sale);
            }
        }
        return null;
    }

    /// <summary>A set that is still at its first sale has no place to lose, and counts as expired.</summary>
    public bool IsSaleExpired() => ClaimSlot() is not { } slot || IsSaleExpired(slot);

    public bool IsLTODone(string reference)
    {
        GetCurrentLTO();
        if (ClaimSlot() is not { CurrentLTO: > 0 and var current })
            return false;

        var index = m_chain.IndexOf(reference);
        return index == current ? SaleAt(index)?.PurchasedToLimit() == true : index >= 0 && index < current;
    }

    public List<DynamicSaleItem> GetAllLTOsInSet() =>
        QualifiesForUser() ? [.. m_chain.ResolveEach(sales.Get).Where(sale => sale.IsAvailable()).Select(Adopt)] : [];

    public void OnLTOPurchased() => m_currentLTO = null;

    private DynamicSaleItem? SaleAt(int index) => sales.Get(m_chain.ElementAtOrDefault(index));

    private DynamicSaleItem Adopt(DynamicSaleItem sale)
    {
        sale.ParentLTOSet = this;
        return sale;
    }

    private bool IsDone(DynamicSaleItem sale) => data.incrementMethod switch
    {
        LTOIncrementMethod.Purchase => sale.PurchasedToLimit(),
        LTOIncrementMethod.ExpiryWithoutPurchase => !sale.PurchasedToLimit() && sale.IsExpired(),
        _ => false,
    };

    private bool IsSaleExpired(LTOSetSlot slot) => slot.CurrentLTO <= 0 || SaleAt(slot.CurrentLTO)?.IsExpired() != false;

    // An empty slot is held by no set that resolves.
    private LTOSetSlot? ClaimSlot()
    {
        var slot = sets.Slots.FirstOrDefault(slot =>
            slot.SetReference == Reference
            || sets.Get(slot.SetReference) is not { } holder
            || slot.Iteration != holder.GetCurrentIteration()
            || holder.IsSaleExpired(slot));
        slot?.GiveTo(this);
        return slot;
    }
}
