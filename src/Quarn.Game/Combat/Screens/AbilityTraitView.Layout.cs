/*
 * Gives the title the spare width and lets both amounts keep their own, filling the three text
 * fields that Initialize writes to.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens;

public sealed partial class AbilityTraitView
{
    public static readonly Template<AbilityTraitView> Template = new(view =>
        Row(Space.Small,
            Body().Grow().Into(out view.m_nameText),
            Label().Unshrinking().Into(out view.m_amountText),
            Label().Unshrinking().Into(out view.m_nextAmountText)));
}
