/*
 * Fills in a popup that MiniLeaderboardView creates, initializes and then shows, in that order,
 * because showing it already uses the board and controllers that Initialize stores. OnShow and
 * OnFrame send a query while waitingOnLeaderboardData is set; the reply either shows a stored
 * board or sets the flag again, which leads to another query on a later frame. A countdown in the
 * title runs beside this, and a routine started once the popup has finished showing closes it at
 * the board's end date.
 */
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Definitions.Quests;
using Quarn.Game.Social.Leaderboards;

namespace Quarn.Game.Social.Screens;

/// <summary>The popup of a running leaderboard. It asks until it has the entries, and closes itself when the board ends.</summary>
public sealed partial class LeaderboardView : CasualView
{
    private const string c_loadingText = "Loading...";
    private const string c_offlineText = "Internet access is currently unavailable. Check your Internet connection.";

    private SceneObject m_loadingObjects = null!;
    private SceneObject m_leaderboardObjects = null!;
    private SceneObject m_winnersPanel = null!;
    private SceneObject m_rewardsPanel = null!;
    private QuarnButton m_showRewardsButton = null!;
    private QuarnButton m_showLeaderboardButton = null!;
    private QuarnButton m_toggleModeButton = null!;
    private QuarnText m_descriptionText = null!;
    private QuarnText m_howToPlaceText = null!;
    private QuarnText m_loadingText = null!;
    private GlobalLeaderboard m_leaderboard = null!;
    private DateTime m_endDate;
    private string m_localizedTitle = "";
    private string m_titleCountdownColor = "";
    private string m_originalLoadingText = "";
    private float m_timeUntilTitleUpdate;
    private bool waitingOnLeaderboardData = true;
    private bool m_queriedForLeaderboards;
    private bool m_showingRewardsPanel;

    private GlobalLeaderboardController m_globalLeaderboardController = null!;
    private NetworkStatusCentre m_networkStatusCentre = null!;

    private bool IsOnline => m_networkStatusCentre.IsNetworkAvailable();

    public void Initialize(CasualViewController viewController, string title, GlobalLeaderboard leaderboard)
    {
        Initialize(viewController);
        m_leaderboard = leaderboard;
        (m_globalLeaderboardController, m_networkStatusCentre) = (QuarnGame.Get().globalLeaderboardController, QuarnGame.Get().networkStatus);
        m_endDate = leaderboard.repeatingSchedule!.EndTime();
        // The first character is cut off because UpdateTitleText writes its own # in front of the
        // colour.
        m_titleCountdownColor = ColorHelper.RGBAToHex(QuarnPaletteManager.GetColor(QuarnColorPalettes.Button1Enabled))[1..];
        m_localizedTitle = QuarnGame.Get().localizationController.TranslateString(title);
        // Needs the end date, colour and translated title set above. The timer starts at zero, so
        // this call writes the title at once.
        UpdateTitleText();
        m_descriptionText.SetText(leaderboard.description);
        m_howToPlaceText.SetText(leaderboard.howToPlace);
        viewController.RegisterDismissableView(this);
        // Kept before SetLoading, which may put the offline text in its place and later needs this
        // one to restore it.
        m_originalLoadingText = m_loadingText.Text;
        SetLoading(true);
    }

    public void OnToggleRewardsPanel()
    {
        m_showingRewardsPanel = !m_showingRewardsPanel;
        m_winnersPanel.SetActive(!m_showingRewardsPanel);
        m_rewardsPanel.SetActive(m_showingRewardsPanel);
        m_showRewardsButton.SetInteractable(m_showingRewardsPanel);
        m_showLeaderboardButton.SetInteractable(!m_showingRewardsPanel);
    }

    public void RefreshLeaderboards()
    {
        // Cleared before the query goes out, so that OnFrame sends no second one meanwhile and a
        // reply that arrives within the call can still set it again.
        waitingOnLeaderboardData = false;
        m_globalLeaderboardController.QueryActiveGLobalLeaderboard(m_leaderboard, OnLeaderboardQueryComplete);
    }

    /// <summary>Goes by the board that is stored, so one fetched earlier is shown even if this query failed.</summary>
    public void OnLeaderboardQueryComplete(LeaderboardEntries? entries)
    {
        // While offline even a stored board is not shown, and the popup goes on waiting.
        if (m_globalLeaderboardController.GetLeaderboardEntries(m_leaderboard) is { } board && IsOnline)
        {
            ShowBoard(board);
            return;
        }

        // The first miss also asks for all active boards, and later ones skip that while the flag
        // is set. Either way the wait flag goes up, so the next OnFrame asks for this board again.
        if (!m_queriedForLeaderboards)
            m_globalLeaderboardController.QueryAllActiveGlobalLeaderboards();
        (m_queriedForLeaderboards, waitingOnLeaderboardData) = (true, true);
    }

    public void SetLoading(bool isLoading)
    {
        m_leaderboardObjects.SetActive(!isLoading);
        m_loadingObjects.SetActive(isLoading);
        if (!IsOnline)
            m_loadingText.SetText(c_offlineText);
        else if (m_loadingText.Text != m_originalLoadingText)
            m_loadingText.SetText(m_originalLoadingText);
    }

    public void UpdateTitleText()
    {
        m_timeUntilTitleUpdate -= Clock.DeltaTime;
        if (m_timeUntilTitleUpdate > 0)
            return;

        // Starts from a full second without carrying over the overshoot: with 0.05 left and a
        // frame of 0.2, the next wait is 1, not 0.85.
        m_timeUntilTitleUpdate = 1;
        var timeLeft = QuarnTextFormatter.TimeLeftFromDate(m_endDate);
        Title!.SetText($"{m_localizedTitle} (<color=#{m_titleCountdownColor}>{timeLeft}</color>)", false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_showRewardsButton.Clicked += OnToggleRewardsPanel;
        m_showLeaderboardButton.Clicked += OnToggleRewardsPanel;
        m_toggleModeButton.Clicked += OnToggleRewardsPanel;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_showRewardsButton.Clicked -= OnToggleRewardsPanel;
        m_showLeaderboardButton.Clicked -= OnToggleRewardsPanel;
        m_toggleModeButton.Clicked -= OnToggleRewardsPanel;
    }

    protected override void OnShow(Action? onShowComplete)
    {
        base.OnShow(onShowComplete);
        if (waitingOnLeaderboardData)
            RefreshLeaderboards();
    }

    protected override void OnShowFinished(Action? onShowComplete)
    {
        base.OnShowFinished(onShowComplete);
        m_scrollToSelfDelay = c_framesBeforeCentering;
        StartRoutine(CloseWhenBoardEnds());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (waitingOnLeaderboardData)
            RefreshLeaderboards();
        else
            CenterOnSelfWhenDue();
        UpdateTitleText();
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        // Gives back the mutex that MiniLeaderboardView took before opening the popup; while it is
        // held, a click there opens nothing.
        m_parentController.viewMutexHandler.ReleaseMutex(CasualViewMutex.Label.QuestTabPopups);
        base.OnHideFinished(onHideComplete);
    }

    private IEnumerable<Wait> CloseWhenBoardEnds()
    {
        // A board that ended 5 seconds ago gives -5, which is raised to 0, so the popup closes
        // without a negative wait.
        yield return Wait.RealSeconds((float)Math.Max(0, (m_endDate - Clock.UtcNow).TotalSeconds));
        OnCloseClicked();
    }
}
