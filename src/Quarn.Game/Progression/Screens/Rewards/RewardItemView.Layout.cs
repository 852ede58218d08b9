/*
 * Puts the title and amount in a padded row, and keeps the row and its background in fields so
 * that ShowBackground can change both later.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Rewards;

public sealed partial class RewardItemView
{
    private static readonly Insets s_backgroundPadding = new(Space.Medium, Space.Medium);

    public static readonly Template<RewardItemView> Template = new(view =>
        Row(Space.Small,
                Body().Into(out view.m_titleText).Grow(),
                Label(tone: Tone.Good).Into(out view.m_amountText).Unshrinking())
            .Into(out view.m_row).Padded(s_backgroundPadding).On(Tone.Raised).Giving(out view.m_background));
}
