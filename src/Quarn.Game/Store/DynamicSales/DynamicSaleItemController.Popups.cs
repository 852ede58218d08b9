/*
 * Runs the automatic popups of a surface point and keeps the list of sales that hold an icon. The
 * caller drives ShowSalesAtSurfacePoint, which rebuilds that list, goes through the due candidates
 * and waits for each opened view to be queued before counting it. Two caps bound the popups: one
 * for each run of the routine, and one shared by all surface points within a time interval.
 */
using System.Collections;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Store.DynamicSales;

// How many sales pop up, and which of them keep an icon. None of this outlives the run.
public partial class DynamicSaleItemController
{
    public const float SURFACE_POINT_DELAY_IN_SECONDS = 2.75f;
    public const float SALE_VIEW_DOWNLOAD_TIMEOUT_IN_SECONDS = 10;

    private readonly List<DynamicSaleItem> m_activeItems = [];
    private int m_globalDynamicSaleItemViewCount;
    private double m_globalDynamicSaleItemViewIntervalStart;

    protected int m_maxSaleHudIcons = 2;
    protected int m_maxSalePopupsPerSurfacePoint = 1;
    protected int m_maxGlobalSalePopupsPerTimeInterval = 1;
    protected double m_globalSalePopupIntervalInSeconds = 180;

    private double Now => m_timeController.CurrentUnixTime();

    private bool IsGlobalIntervalOver => Now - m_globalDynamicSaleItemViewIntervalStart > m_globalSalePopupIntervalInSeconds;

    /// <summary>A routine, for the caller to advance once a frame.</summary>
    public IEnumerator ShowSalesAtSurfacePoint(int surfacePoint)
    {
        if (!IsEnabled || !m_isOnlineCallback() || !CanShowSalePopupsGlobally() || !m_purchaseProfiler.IsInitialized())
            yield break;

        m_purchaseProfiler.ClearExpiredUnlimitedSalesRecords();
        // Collected before the icons are refreshed, because asking the sets for their present sale
        // can move a chain on and clear finished records, which the refresh then takes into
        // account.
        var candidates = GetSalesForSurfacePoint(surfacePoint);
        RefreshActiveSales();

        var popups = 0;
        HashSet<string> tried = [];
        // IsDue is evaluated as each sale's turn comes, so an icon given to an earlier sale counts
        // against the later ones.
        foreach (var sale in candidates.Where(IsDue))
        {
            // A sale can be listed both for the point itself and through a set. Meeting a
            // reference a second time ends the routine, as a reached cap does.
            if (popups >= m_maxSalePopupsPerSurfacePoint || !CanShowSalePopupsGlobally() || !tried.Add(sale.Reference))
                yield break;
            if (sale.Show(enforceViewLimits: true, SURFACE_POINT_DELAY_IN_SECONDS, enqueue: true) is not { } view)
                continue;

            // Given before the wait, so the sale holds its icon even if the view is not queued in
            // time.
            GiveHudIcon(sale);
            var deadline = Now + SALE_VIEW_DOWNLOAD_TIMEOUT_IN_SECONDS;
            while (!view.IsQueued() && Now < deadline)
                yield return null;

            if (view.IsQueued())
            {
                popups++;
                TrackGlobalSalePopups();
            }
            // A wait that ran past the deadline ends the whole run, so that slow downloads do not
            // cost the full timeout for sale after sale.
            if (Now > deadline)
                yield break;
        }
    }

    public bool CanShowSalePopupsGlobally() =>
        m_globalDynamicSaleItemViewCount < m_maxGlobalSalePopupsPerTimeInterval || IsGlobalIntervalOver;

    public void TrackGlobalSalePopups()
    {
        // The interval runs from the first popup counted in it, not the latest. With 180 seconds
        // and a start at 1000, a popup at 1180 still belongs to it, and one at 1181 starts a new
        // count.
        if (IsGlobalIntervalOver)
            (m_globalDynamicSaleItemViewCount, m_globalDynamicSaleItemViewIntervalStart) = (0, Now);
        m_globalDynamicSaleItemViewCount++;
    }

    /// <summary>A sale that needs an icon is shown only if it has one, or one is free.</summary>
    public bool CanShowSale(DynamicSaleItem sale) =>
        !sale.RequiresHudIcon() || GetActiveDynamicSale(sale.Reference) is not null || m_activeItems.Count < m_maxSaleHudIcons;

    /// <summary>Gives the icons to the sales that are visible now, in the order of their records.</summary>
    public void RefreshActiveSales()
    {
        if (!IsEnabled)
            return;

        // Emptied first, so that CanShowSale measures the free icons against those given in this
        // pass; once they run out, later records get none.
        m_activeItems.Clear();
        foreach (var record in m_purchaseProfiler.GetActiveSalesRecords())
        {
            if (Get(record.DynamicSaleReference) is { } sale && sale.IsVisible(m_timeController.UtcNow()) && CanShowSale(sale))
                GiveHudIcon(sale);
        }
    }

    /// <summary>Those that have an icon.</summary>
    public IReadOnlyList<DynamicSaleItem> GetActiveDynamicSales() => m_activeItems;

    public DynamicSaleItem? GetActiveDynamicSale(string? reference) =>
        IsEnabled ? m_activeItems.Find(sale => sale.Reference == reference) : null;

    /// <summary>
    /// A sale with ExcludeIfNewSalesActive is due only if the player already has a record of it.
    /// </summary>
    private bool IsDue(DynamicSaleItem sale) =>
        sale.IsAvailable() && (!sale.ExcludeIfNewSalesActive || sale.GetSalesRecord() is not null) && CanShowSale(sale);

    /// <summary>
    /// Sales that need no icon are ignored, and so is a reference already listed, which keeps each
    /// reference in the list at most once.
    /// </summary>
    private void GiveHudIcon(DynamicSaleItem sale)
    {
        if (sale.RequiresHudIcon() && GetActiveDynamicSale(sale.Reference) is null)
            m_activeItems.Add(sale);
    }
}
