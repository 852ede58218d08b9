/*
 * Makes the whole view a single button, silent by itself because the click handler plays the sound
 * on opening.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Rewards;

public sealed partial class MiniQuestRewardSummaryView
{
    public static readonly Template<MiniQuestRewardSummaryView> Template = new(view =>
        Button("Rewards", ButtonStyle.Secondary).Sounding(GDSoundEvents.EventKey.None).Into(out view.m_openQuestRewardSummaryButton));
}
