/*
 * Sets a task's text beside its right-aligned amount; the text takes the spare width and the
 * amount does not shrink.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Quests;

public sealed partial class TaskItemView
{
    public static readonly Template<TaskItemView> Template = new(view =>
        Row(Space.Small,
                Body().Into(out view.m_text).Grow(),
                Label().RightAligned().Into(out view.m_amountText).Unshrinking())
            .Padded(Space.Medium, Space.Small).On(Tone.Raised));
}
