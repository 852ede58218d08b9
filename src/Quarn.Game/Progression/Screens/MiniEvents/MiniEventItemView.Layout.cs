/*
 * Builds the row of a mini event, with title and remaining time side by side, the description
 * below and the alert dot pinned to the top right corner, each kept in a field that
 * MiniEventItemView.cs updates.
 */
using Quarn.Game.UI.Notices;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.MiniEvents;

public sealed partial class MiniEventItemView
{
    public static readonly Template<MiniEventItemView> Template = new(view =>
        Column(Space.Tiny,
                Row(Space.Small,
                    Label().Wrapped(maxLines: 2).Into(out view.m_titleText).Grow(),
                    Caption().Into(out view.m_durationText).Unshrinking()),
                Caption().Wrapped().Into(out view.m_description),
                UntouchedAlertView.Template.Into(out view.m_untouchedAlertView).Pinned(Corner.TopRight))
            .Padded(Space.Medium, Space.Small).On(Tone.Raised));
}
