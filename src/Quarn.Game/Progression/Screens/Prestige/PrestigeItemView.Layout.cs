/*
 * Makes the whole row pressable, with the upgrade's name on at most two lines and a chevron at its
 * end.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Prestige;

public sealed partial class PrestigeItemView
{
    public static readonly Template<PrestigeItemView> Template = new(view =>
        Pressable(
            Row(Space.Small, Label().Wrapped(2).Into(out view.m_prestigeNameText).Grow(), Icon("ChevronRight"))
                .Padded(Space.Medium, Space.Small).MinHeight(Sizes.Target))
            .Into(out view.m_prestigeButton));
}
