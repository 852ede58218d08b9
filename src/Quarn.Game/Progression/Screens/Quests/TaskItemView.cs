/*
 * Shows a task's progress as a fraction capped at the requirement, so 7 of 5 reads as 5 of 5, and
 * rewrites the text only when the numbers differ from those last shown.
 */
namespace Quarn.Game.Progression.Screens.Quests;

/// <summary>One task of a quest, and how far it has come.</summary>
public sealed partial class TaskItemView : BasicItemView
{
    private const int c_wrapAtSlashLength = 5;

    private (long Progress, long Requirement)? m_shown;

    public void ShowProgress(long progress, long requirement)
    {
        progress = Math.Min(progress, requirement);
        if (m_shown == (progress, requirement))
            return;

        m_shown = (progress, requirement);
        InitializeAmountText(QuarnTextFormatter.Fraction(progress, requirement, c_wrapAtSlashLength));
    }
}
