using Quarn.Game.Core.Timing;

namespace Quarn.Game.UI.Notices;

/// <summary>A picture announcement for some players and some time, which counts on this device how often it has been seen.</summary>
public sealed class Alert(RDAlert alertData, AlertAudience audience, EventSchedule? schedule, BrelkTimeController time)
{
    private const string m_alertShownCountKey = "alert_shown_{0}";
    private const string m_alertIterationKey = "alert_iteration_{0}";

    private bool hasShownThisSession;

    public string reference => alertData.reference;
    public int maxShowCount => alertData.maxShowCount;
    public bool newUserOnly => alertData.newUserOnly;
    public string? imageUrl => alertData.imageUrl;
    public string? iconPath => alertData.iconPath;
    public string? titleText => alertData.titleText;
    public string? middleText => alertData.middleText;
    public string? bottomText => alertData.bottomText;
    public int priority => alertData.priority;

    private string FormattedCountKey => string.Format(m_alertShownCountKey, reference);

    private string FormattedIterationKey => string.Format(m_alertIterationKey, reference);

    private int Iteration => schedule?.GetCurrentIteration() ?? 0;

    /// <summary>The smaller priority comes first, and a missing alert before any.</summary>
    public static int CompareAlertPriority(Alert? x, Alert? y) => Nullable.Compare(x?.priority, y?.priority);

    /// <summary>Without a schedule, the start lies after the end, so that no moment is inside the window.</summary>
    public DateTime StartTime() => schedule?.StartTime() ?? DateTime.MaxValue;

    public DateTime EndTime() => schedule?.EndTime() ?? DateTime.MinValue;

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

    public bool PassesUserSegmentsCheck() => audience.IncludesPlayer;

    public bool CanShowUser()
    {
        var now = time.UtcNow();
        return StartTime() <= now && now <= EndTime()
            && (!newUserOnly || audience.IsNewPlayer)
            && !IsViewed()
            && !hasShownThisSession
            && PassesUserSegmentsCheck();
    }
}
