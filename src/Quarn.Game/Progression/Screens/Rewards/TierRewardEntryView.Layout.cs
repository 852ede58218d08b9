/*
 * Builds the entry's look, a tier label on a raised, padded column, and hands that label to
 * m_tierTitle.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Rewards;

public sealed partial class TierRewardEntryView
{
    public static readonly Template<TierRewardEntryView> Template = new(view =>
        Column(Space.None, Label("Tier").Into(out view.m_tierTitle)).Padded(Space.Medium, Space.Small).On(Tone.Raised));
}
