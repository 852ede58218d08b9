/*
 * Shows what a finished run has earned and leads back to construction. Initialize takes the run's
 * state, works out when the dialog will have arrived and reserves height for the rows. OnFrame
 * then waits for that moment and adds the reward rows in one go, after which the skip button is
 * turned off. Closing clears the zone and hands over to ZoneView, which destroys the run's screen.
 */
using System.Globalization;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>What a run has brought, and the way back from it.</summary>
public sealed partial class GameSummaryView : CasualView
{
    private readonly Template<HighlightableItemView> m_rewardItemViewTemplate = s_rewardRowTemplate;
    private Transform m_substancesSummaryListView = null!;
    private GDScrollPanel m_reportScrollPanel = null!;
    private LayoutItem m_listSize = null!;
    private QuarnButton m_skipButton = null!;
    private QuarnText m_gameSummaryText = null!;
    private float m_delayPerReportIndex = 1;
    private float m_additionalShowDelayOnDeath = 1.5f;

    private ZoneView m_zoneView = null!;
    private ZoneController m_zoneController = null!;
    private Localizations m_localizationController = null!;
    private ZoneState m_zoneState = null!;
    private InventoryController m_inventoryController = null!;
    /// <summary>
    /// The number of reports dealt with so far. It is only compared with the count of reports, to
    /// tell whether the rewards have been listed.
    /// </summary>
    private int m_previouslySkippedIndex;
    // Nothing moves it on: every report has been told in the log already, and the rewards come at once.
    private readonly int m_currentReportIndex = 0;

    // In game time.
    private float m_startTime;

    private bool IsListComplete => m_previouslySkippedIndex >= m_zoneState.reports.Count;

    public void Initialize(
        CasualViewController parentController, ZoneView zoneView, Localizations localization, ZoneState zoneState,
        InventoryController inventory, ZoneController zoneController)
    {
        Initialize(parentController);
        (m_zoneView, m_localizationController, m_zoneState, m_inventoryController, m_zoneController) =
            (zoneView, localization, zoneState, inventory, zoneController);
        // The rows wait until the show delay and the animation are over, so that their flash is
        // not spent before the dialog can be seen.
        m_startTime = (float)Clock.GameTime + OnShowDelay + ShowAnimationDuration;
        m_gameSummaryText.SetText("Exploration Summary");
        MakeRoomForRows(zoneState.rewards.Count);
    }

    /// <summary>
    /// To be called before Initialize, which reads OnShowDelay once for m_startTime. Called later,
    /// it would leave the rows due 1.5 seconds too early.
    /// </summary>
    public void AddDeathShowDelay() => OnShowDelay += m_additionalShowDelayOnDeath;

    public void OnSkipClicked() => m_delayPerReportIndex = 0;

    public void OnCloseButtonPressed()
    {
        // The zone is cleared while this screen still stands, because GoToConstruction destroys
        // the object this dialog was created under.
        m_zoneController.ClearZone();
        m_zoneView.GoToConstruction();
    }

    public void BuildReportListSoFar()
    {
        if (IsListComplete || Clock.GameTime <= m_startTime + m_delayPerReportIndex * m_currentReportIndex)
            return;

        // This completes the list, so the next frame does not add the rewards again. It relies on
        // the reports being final: one added later would make the list incomplete and bring every
        // reward a second time.
        m_previouslySkippedIndex = m_zoneState.reports.Count;
        BuildRewardList();
        ScrollToBottom();
    }

    public void BuildRewardList()
    {
        foreach (var (item, quantity) in m_zoneState.rewards)
        {
            // A quantity of 0 revealed its item for research.
            var details = m_inventoryController.GetItemDetails(item);
            // A revealed item is listed under its research name with an amount of 1, so its row
            // ends in "x1" and not "x0". Five of a known item give its readable name and "x5".
            var (name, amount) = quantity == 0 ? (details.researchName!, 1) : (details.readableName!, quantity);
            InstantiateRewardItemView(m_substancesSummaryListView, name, amount);
        }
    }

    public void InstantiateRewardItemView(Transform parent, string name, long amount)
    {
        var row = m_rewardItemViewTemplate.Instantiate(parent.Owner);
        // Only the name is translated, before the amount is joined to it, so the finished text is
        // passed as not localized. The invariant culture writes the amount in the same way in
        // every language, 12500 as "12500".
        row.InitializeText(
            $"{m_localizationController.TranslateString(name)} x{amount.ToString(CultureInfo.InvariantCulture)}", localized: false);
        row.Highlight();
    }

    /// <summary>A row of one report, flashed as a reward's is. The list shows the rewards alone, so nothing calls it.</summary>
    public void InstantiateReportItemView(Transform parent, BattleReport report)
    {
        var row = m_rewardItemViewTemplate.Instantiate(parent.Owner);
        row.InitializeText(report.reportString, localized: true);
        row.Highlight();
    }

    public void ScrollToBottom() => StartRoutine(m_reportScrollPanel.ScrollToBottom());

    protected override void OnCreated()
    {
        base.OnCreated();
        m_skipButton.Clicked += OnSkipClicked;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_skipButton.Clicked -= OnSkipClicked;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        BuildReportListSoFar();
        // Checked after the list is built, so the button goes in the same frame as the rows come.
        // Left on, it would lie over the list and catch the pointer.
        if (m_skipButton.Owner.ActiveSelf && IsListComplete)
            m_skipButton.Owner.SetActive(false);
    }
}
