/*
 * Queues the battle reports it is subscribed to and shows them in a fixed set of lines, at most
 * one a frame. OnEmit adds to the queue, OnFrame counts the wait down while something is queued,
 * and ShowBattleLog writes the report and starts the wait again. The subscription lasts from
 * OnCreated to OnDestroyed.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The latest reports of a run, let in one at a time so that each can be read.</summary>
public sealed partial class BattleLogView : Component, IBrelkObserver<BattleReport>
{
    private readonly List<HighlightableItemView> m_battleLogs = [];
    /// <summary>
    /// In seconds. Three reports arriving together in an idle log appear after roughly 0.7, 1.4 and
    /// 2.1 seconds.
    /// </summary>
    private float m_logShowInterval = 0.7f;
    private readonly Queue<BattleReport> m_pendingBattleReports = [];
    private BrelkUnsubscriber<BattleReport> m_signalHandle = null!;
    private float m_remainingShowWaitTime;

    public static void PlayBattleReportSound(EBattleReportType reportType)
    {
        switch (reportType)
        {
            case EBattleReportType.Generic:
                QuarnSoundController.PlaySoundEvent(EventKey.GenericZoneReportHighlighted);
                break;
            case EBattleReportType.Reward:
                QuarnSoundController.PlaySoundEvent(EventKey.RewardZoneReportHighlighted);
                break;
        }
    }

    public void OnEmit(BattleReport report)
    {
        m_pendingBattleReports.Enqueue(report);
        TryToShowBattleLog();
    }

    public void TryToShowBattleLog()
    {
        // The wait is tested first, so a report leaves the queue only when it can be shown.
        // Exactly zero still counts as waiting.
        if (m_remainingShowWaitTime < 0 && m_pendingBattleReports.TryDequeue(out var report))
            ShowBattleLog(report);
    }

    /// <summary>The top line becomes the bottom one.</summary>
    public void ShowBattleLog(BattleReport report)
    {
        // The list keeps the order of creation while the rows change places on screen, so the top
        // one is found by its sibling index. After one report m_battleLogs[0] is at the bottom and
        // m_battleLogs[1] is on top.
        var line = m_battleLogs.First(each => each.Owner.SiblingIndex == 0);
        PlayBattleReportSound(report.reportType);
        line.Owner.MoveToLast();
        line.InitializeText("> " + report.reportString, localized: false);
        line.Highlight();
        ResetRemainingShowWaitTime();
    }

    public void ResetRemainingShowWaitTime() => m_remainingShowWaitTime = m_logShowInterval;

    protected override void OnCreated()
    {
        m_signalHandle = QuarnGame.Get().zoneController.SubscribeToBattleLog(this);
        ResetRemainingShowWaitTime();
    }

    protected override void OnFrame()
    {
        // An empty queue keeps the wait at its full length, so the first report after a quiet
        // spell also waits the whole interval.
        if (m_pendingBattleReports.Count > 0)
            m_remainingShowWaitTime -= Clock.DeltaTime;
        else
            ResetRemainingShowWaitTime();
        TryToShowBattleLog();
    }

    protected override void OnDestroyed() => m_signalHandle.Unsubscribe();
}
