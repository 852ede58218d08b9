/*
 * Lays out the card of the power recipe and fills view fields that the rest of the class works
 * with. The template places the heading, bars and figures first, then the controls and the upgrade
 * rows. Tray wraps its rows in a scrolling area and keeps the resulting m_room, which LieOver
 * later needs.
 */
using Quarn.Game.Production.Screens.PowerPage;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Production.Screens.Recipes;

public sealed partial class PowerRecipeView
{
    private const float m_evoProgressBarHeight = 55;

    /// <summary>
    /// Hides the template of RecipeView, so a caller gets this layout only by naming
    /// PowerRecipeView.
    /// </summary>
    public static new readonly Template<PowerRecipeView> Template = new(view => view.Layout(
        [
            view.Heading(),
            view.Bars(),
            view.Figures(),
            Row(Space.Small,
                    Caption().Into(out view.m_evosProgressBarText),
                    Bar(Tone.Good, Sizes.ThinBar).Grow().Into(out view.m_evosProgressBar))
                .Height(m_evoProgressBarHeight).Inactive().IntoObject(out view.m_evosProgress),
        ],
        [
            Divider().IntoObject(out view.m_leftLineBackground),
            view.Controls(),
            view.Upgrades(
                Upgrade(EUnlockType.UpgradePowerSustainTime, out view.m_upgradePowerSustainTime),
                Upgrade(EUnlockType.UpgradePowerGrowthRate, out view.m_upgradePowerGrowthRate),
                Upgrade(EUnlockType.UpgradePowerDecayTime, out view.m_upgradePowerDecayTime)),
        ]));

    // The card is short enough to leave the machine its room, so the tray scrolls on its own under the power total.
    private protected override Node Tray(Node rows) =>
        PowerCardRoom.Scrolling(rows, this, m_head.Transform, m_upgradablesContainer.Transform, out m_room);

    /// <summary>
    /// The speed column is kept as an object of its own so that UpdateView can switch it off while
    /// sliderRate is 0.
    /// </summary>
    private Node Figures() =>
        Row(Space.Medium,
                Column(Space.None, Speed()).Grow(1.3f).IntoObject(out m_cyclesPerSecondParent),
                Column(Space.None, Label().Into(out m_decayText)).Grow(),
                Column(Space.None, TrayButton()).Sized(Sizes.Target))
            .Padded(new Insets(0, 0, 0, Space.Tiny));
}
