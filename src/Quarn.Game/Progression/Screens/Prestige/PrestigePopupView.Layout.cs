/*
 * Builds the prestige popup, with a scrolling explanation, a scrolling list of rewards and the
 * Confirm button below both. A spacer stands in place of a title, and the column inside the list
 * is kept so that reward rows can be added to it.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Prestige;

public sealed partial class PrestigePopupView
{
    // The two scroll apart, so that a long explanation never hides the rewards.
    private const float c_tallestPart = Sizes.PopupList / 2 + Sizes.Target;

    public static readonly Template<PrestigePopupView> Template = new(view =>
        Popup(view, Spacer(),
            ScrollList(Column(Space.None, Body().Into(out view.m_prestigeDescriptionText)).Padded(new Insets(0, 0, Space.Medium, 0)))
                .MaxHeight(c_tallestPart),
            ScrollList(Column(Space.Tiny).Padded(Space.Medium, Space.Small).IntoObject(out view.m_scrollViewContentHolder))
                .MaxHeight(c_tallestPart).On(Tone.Raised),
            Button("Confirm", icon: "Autorenew").Into(out view.m_confirmationButton)));
}
