using Quarn.Game.Data.Definitions.Profile;
using Quarn.Game.UI.Widgets.Meshes;
using Quarn.Game.Progression.Story;

namespace Quarn.Game.Progression.Screens.Story;

/// <summary>The story under the machine: its last few lines, which fade after a while, or when pressed twice all of it.</summary>
public partial class StoryLogsView : Component
{
    private const float c_numberOfOldLogsToShow = 2;
    private const float c_maximizedPanelAlpha = 180;
    private const float c_topOfPanelShare = 0.25f;

    private readonly List<HighlightableItemView> m_storyLogViews = [];
    private readonly List<HighlightableItemView> m_storyLogItemViewsToHightlight = [];
    private GradientImage panelImage = null!;
    private QuarnImage panelBorderImage = null!;
    private LayoutItem m_panelSize = null!;
    private LayoutItem m_listSize = null!;
    private SceneObject m_storyLogListParent = null!;
    private GDScrollPanel m_storyLogsScrollPanel = null!;
    private StoryLogController m_storyLogController = null!;
    private int m_originalSiblingIndex;

    public bool Maximized => IsOpen && !m_isFadingOut;

    /// <summary>From a press that opens the whole story until it closes again.</summary>
    internal bool IsOpen => m_storyLogsScrollPanel.Vertical;

    public void Initialize()
    {
        m_storyLogController = QuarnGame.Get().storyLogController;
        foreach (var storyLog in m_storyLogController.GetUnlockedStoryLogs())
            InstantiateStoryLogItemView(storyLog, scrollAndRefresh: false);
        m_storyLogController.ClearStoryLogUINotifications();
        MinimizeView();
    }

    public void OnEmit(StoryLogUIMessage message, bool isPowerSubTabActive)
    {
        if (m_storyLogController.GetStoryLog(message.unseenStoryLogs[^1]) is not { } storyLog)
            return;

        var row = InstantiateStoryLogItemView(storyLog, scrollAndRefresh: true);
        if (!isPowerSubTabActive)
        {
            m_storyLogItemViewsToHightlight.Add(row);
            return;
        }

        row.Highlight();
        OnHighlightLog();
    }

    public void OnSubTabToggledOn()
    {
        MinimizeView();
        if (m_storyLogItemViewsToHightlight.Count == 0)
            return;

        m_storyLogItemViewsToHightlight.ForEach(row => row.Highlight());
        m_storyLogItemViewsToHightlight.Clear();
        OnHighlightLog();
    }

    public void TryScrollToBottom()
    {
        if (IsActive)
            StartRoutine(m_storyLogsScrollPanel.ScrollToBottom());
    }

    public void MinimizeView()
    {
        if (!IsOpen)
            return;

        SetPanelColor(0);
        panelBorderImage.Enabled = false;
        RefreshLogColors(closed: true);
        SetOpen(false);
        TryScrollToBottom();
    }

    public void MaximizeView()
    {
        if (IsOpen)
            return;

        SetPanelColor(c_maximizedPanelAlpha);
        RefreshLogColors(closed: false);
        SetOpen(true);
    }

    public virtual HighlightableItemView InstantiateStoryLogItemView(StoryLog storyLog, bool scrollAndRefresh)
    {
        var row = s_storyLogItemViewTemplate.Instantiate(m_storyLogListParent);
        row.InitializeText(storyLog.readableText, localized: true);
        m_storyLogViews.Add(row);
        if (scrollAndRefresh)
        {
            TryScrollToBottom();
            RefreshLogColors(closed: true);
        }
        return row;
    }

    private void OnHighlightLog()
    {
        m_storyLogController.ClearStoryLogUINotifications();
        UpdateLogAlpha(c_maxCanvasGroupAlpha);
        FadeOutLog();
    }

    // The scrolling, the rows in use and the room taken.
    private void SetOpen(bool open)
    {
        m_storyLogsScrollPanel.Vertical = open;
        StartRoutine(ShowRowsAtEndOfFrame(open));

        // Open, it shares the page's spare height with the machine, so an open tray above cannot push it off the page.
        m_panelSize.Grow = m_listSize.Grow = open ? 1 : 0;
        FitClosedList(open);
    }

    // Closed, it is as high as the logs that it shows need, so that none is cut mid-line at its top, and the older ones told
    // since it closed, there but no longer seen, run out above it. It keeps at least its own height, so that a new log
    // seldom moves the machine.
    private void FitClosedList(bool open)
    {
        if (open)
        {
            m_listSize.MaxHeight = float.PositiveInfinity;
            return;
        }

        // The list's padding lies at the ends of all its logs, and so only its foot is below those shown.
        var shown = Space.Small;
        for (var index = Math.Max(0, m_storyLogViews.Count - 1 - (int)c_numberOfOldLogsToShow); index < m_storyLogViews.Count; index++)
            shown += m_storyLogViews[index].Owner.MeasureHeight();
        m_listSize.MaxHeight = Math.Max(c_minimizedHeight, MathF.Ceiling(shown));
    }

    private IEnumerable<Wait> ShowRowsAtEndOfFrame(bool open)
    {
        yield return Wait.EndOfFrame;
        foreach (var (index, row) in m_storyLogViews.Index())
        {
            if (AgeOf(index) > c_numberOfOldLogsToShow)
                row.Owner.SetActive(open);
        }
    }

    protected override void OnStarted() => m_originalSiblingIndex = Owner.SiblingIndex;

    protected override void OnFrame() => FitClosedList(IsOpen);

    /// <param name="alpha">From 0 to 255.</param>
    private void SetPanelColor(float alpha)
    {
        var bottom = panelImage.BottomLeft.WithAlpha(alpha / 255);
        panelImage.BottomLeft = panelImage.BottomRight = bottom;
        panelImage.TopLeft = panelImage.TopRight = bottom.WithAlpha(alpha / 255 * c_topOfPanelShare);
        panelImage.UpdateGradient();
    }

    private void RefreshLogColors(bool closed)
    {
        foreach (var (index, row) in m_storyLogViews.Index())
        {
            var age = AgeOf(index);
            row.SetForcedTextColor((age == 0 ? QuarnColorPalettes.HighlightedStoryLog : QuarnColorPalettes.StoryLog).ToColor());
            if (closed && age > 0)
                row.SetTextAlpha(Math.Max(0, 1 - (age - 1f) / c_numberOfOldLogsToShow));
        }
    }

    /// <summary>0 for the newest row.</summary>
    private int AgeOf(int index) => m_storyLogViews.Count - 1 - index;
}
