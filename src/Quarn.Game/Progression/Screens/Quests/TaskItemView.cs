namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>One task of a quest, and how far it has come.</summary>
public sealed partial class TaskItemView : BasicItemView
{
    private const int c_wrapAtSlashLength = 5;

    private ProgressBar m_bar = null!;
    private (long Progress, long Requirement)? m_shown;

    /// <summary>From 0 to 1. A task that asks for nothing is done.</summary>
    public static float FillOf(long progress, long requirement) =>
        requirement > 0 ? Math.Clamp((float)progress / requirement, 0, 1) : 1;

    public void ShowProgress(long progress, long requirement)
    {
        progress = Math.Min(progress, requirement);
        if (m_shown == (progress, requirement))
            return;

        m_shown = (progress, requirement);
        InitializeAmountText(QuarnTextFormatter.Fraction(progress, requirement, c_wrapAtSlashLength));
        m_bar.SetFillAmount(FillOf(progress, requirement));
        m_bar.SetColor((progress == requirement ? Tone.Good : Tone.Progress).ToColor());
    }
}
