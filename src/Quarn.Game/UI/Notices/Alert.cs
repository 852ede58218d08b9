using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Notices;

/// <summary>A picture announcement for some players and some time, which counts on this device how often it has been seen.</summary>
public sealed class Alert(
    RDAlert alertData,
    List<UserSegment> userSegments,
    UserProfiler userProfiler,
    EventSchedule? scheduleData,
    BrelkTimeController time)
{
    private const string m_alertShownCountKey = "alert_shown_{0}";
    private const string m_alertIterationKey = "alert_iteration_{0}";

    private bool hasShownThisSession;
    private readonly RDAlert m_alertData = alertData;
    private readonly EventSchedule? m_scheduleData = scheduleData;
    private readonly BrelkTimeController m_time = time;
    private readonly List<UserSegment> m_userSegments = userSegments;
    private readonly UserProfiler m_userProfiler = userProfiler;

    public string reference => m_alertData.reference;
    public int maxShowCount => m_alertData.maxShowCount;
    public bool newUserOnly => m_alertData.newUserOnly;
    public string? imageUrl => m_alertData.imageUrl;
    public string? iconPath => m_alertData.iconPath;
    public string? titleText => m_alertData.titleText;
    public string? middleText => m_alertData.middleText;
    public string? bottomText => m_alertData.bottomText;
    public int priority => m_alertData.priority;

    private string FormattedCountKey => string.Format(m_alertShownCountKey, reference);

    private string FormattedIterationKey => string.Format(m_alertIterationKey, reference);

    private int Iteration => m_scheduleData?.GetCurrentIteration() ?? 0;

    /// <summary>The smaller priority comes first, and a missing alert before any.</summary>
    public static int CompareAlertPriority(Alert? x, Alert? y) => Nullable.Compare(x?.priority, y?.priority);

    /// <summary>Without a schedule, the start lies after the end, so that no moment is inside the window.</summary>
    public DateTime StartTime() => m_scheduleData?.StartTime() ?? DateTime.MaxValue;

    public DateTime EndTime() => m_scheduleData?.EndTime() ?? DateTime.MinValue;

    public void MarkShown(bool value) => hasShownThisSession = value;

    public bool HasShownThisSession() => hasShownThisSession;

    /// <summary>The showings in the schedule's present slot. A new slot starts the count afresh.</summary>
    public int GetShowCount()
    {
        if (Preferences.GetInt(FormattedIterationKey) != Iteration)
            SetShowCount(0);
        return Preferences.GetInt(FormattedCountKey);
    }

    public void SetShowCount(int value)
    {
        Preferences.SetInt(FormattedCountKey, value);
        Preferences.SetInt(FormattedIterationKey, Iteration);
    }

    public void UpdateViewed() => SetShowCount(GetShowCount() + 1);

    public bool IsViewed() => maxShowCount > 0 && GetShowCount() >= maxShowCount;

    /// <summary>Asks the segments in order, and stops at the first that does not hold.</summary>
    public bool PassesUserSegmentsCheck() => m_userSegments.All(segment => segment.Evaluates(m_userProfiler));

    public bool CanShowUser()
    {
        var now = m_time.UtcNow();
        return StartTime() <= now && now <= EndTime()
            && (!newUserOnly || m_userProfiler.IsNewUser)
            && !IsViewed()
            && !hasShownThisSession
            && PassesUserSegmentsCheck();
    }
}
