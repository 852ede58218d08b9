using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The latest reports of a run, let in one at a time so that each can be read.</summary>
public sealed partial class BattleLogView : Component, IBrelkObserver<BattleReport>
{
    private const float m_logShowInterval = 0.7f;
    private const float c_fadePerLine = 0.12f;

    private readonly List<HighlightableItemView> m_battleLogs = [];
    private readonly Queue<BattleReport> m_pendingBattleReports = [];
    private QuarnText m_emptyNote = null!;
    private BrelkUnsubscriber<BattleReport>? m_signalHandle;
    private float m_remainingShowWaitTime;
    private bool m_hasFightBegun;

    public static void PlayBattleReportSound(EBattleReportType reportType) => QuarnSoundController.PlaySoundEvent(
        reportType == EBattleReportType.Reward ? EventKey.RewardZoneReportHighlighted : EventKey.GenericZoneReportHighlighted);

    public void OnEmit(BattleReport report)
    {
        m_pendingBattleReports.Enqueue(report);
        TryToShowBattleLog();
    }

    public void TryToShowBattleLog()
    {
        if (m_remainingShowWaitTime < 0 && m_pendingBattleReports.TryDequeue(out var report))
            ShowBattleLog(report);
    }

    /// <summary>The top line becomes the bottom one.</summary>
    public void ShowBattleLog(BattleReport report)
    {
        var line = m_battleLogs.First(each => each.Owner.SiblingIndex == 0);
        PlayBattleReportSound(report.reportType);
        m_emptyNote.Owner.SetActive(false);
        line.Owner.MoveToLast();
        line.InitializeText("> " + report.reportString, localized: false);
        line.SetForcedTextColor((report.reportType == EBattleReportType.Reward ? Tone.Accent : Tone.Text).ToColor());
        line.Highlight();

        foreach (var each in m_battleLogs)
            each.SetTextAlpha(1 - c_fadePerLine * (m_battleLogs.Count - 1 - each.Owner.SiblingIndex));
        ResetRemainingShowWaitTime();
    }

    public void ResetRemainingShowWaitTime() => m_remainingShowWaitTime = m_logShowInterval;

    /// <summary>
    /// The note that there is nothing to report holds only until the first blow, heal or buff of the run; then, until the first
    /// report, the card says what it will show rather than stand empty.
    /// </summary>
    public void OnFightEvent()
    {
        if (m_hasFightBegun)
            return;
        m_hasFightBegun = true;
        m_emptyNote.SetText(c_fightingNote);
    }

    protected override void OnCreated()
    {
        m_signalHandle = QuarnGame.Get().zoneController.SubscribeToBattleLog(this);
        ResetRemainingShowWaitTime();
    }

    protected override void OnFrame()
    {
        if (m_pendingBattleReports.Count > 0)
            m_remainingShowWaitTime -= Clock.DeltaTime;
        else
            ResetRemainingShowWaitTime();
        TryToShowBattleLog();
    }

    protected override void OnDestroyed() => m_signalHandle?.Unsubscribe();
}
