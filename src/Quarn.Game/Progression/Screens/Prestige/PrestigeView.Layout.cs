using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Prestige;

public sealed partial class PrestigeView
{
    public static readonly Template<PrestigeView> Template = new(view =>
        Column(Space.Medium,
            Card(
                Emblem("Autorenew", Tone.Accent),
                Title("Prestige Level").Centered().Into(out view.m_currentLevelText),
                Body(tone: Tone.Quiet).Centered().Into(out view.m_explanationText),
                Button("Prestige…").Sounding(GDSoundEvents.EventKey.None).OnClick(view.OnClickedOpenPrestigePopupViewButton)
                    .Into(out view.m_prestigePopupViewButton),
                Row(Space.Tiny, Icon("Lock", size: Sizes.SmallIcon), Caption("The foundry is not ready for it yet."))
                    .Justified(EAlign.Center).IntoObject(out view.m_lockedNote)),
            Card(
                Row(Space.Small,
                    Title("Lasting upgrades").Grow(),
                    Chip(Label(tone: Tone.Accent).Into(out view.m_tokensText)).Unshrinking()),
                EmptyNote("TrendingUp", Body("There is nothing to buy yet.")).IntoObject(out view.m_noUpgradesNote))
                .IntoObject(out view.m_scrollViewContentHolder)));
}
