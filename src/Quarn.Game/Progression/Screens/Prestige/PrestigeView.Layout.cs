/*
 * Builds the prestige sub tab from a card with the level and the prestige button, and an empty
 * column below it for the upgrade rows.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Prestige;

public sealed partial class PrestigeView
{
    /// <summary>
    /// The button has no sound of its own, because its handler plays one only when the popup really
    /// opens.
    /// </summary>
    public static readonly Template<PrestigeView> Template = new(view =>
        Column(Space.Medium,
            Card(
                Title("Prestige Level").Centered().Into(out view.m_currentLevelText),
                Button("Prestige…").Sounding(GDSoundEvents.EventKey.None).OnClick(view.OnClickedOpenPrestigePopupViewButton)
                    .Into(out view.m_prestigePopupViewButton)),
            Column(Space.Small).IntoObject(out view.m_scrollViewContentHolder)));
}
