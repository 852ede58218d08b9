/*
 * Lays out the run's screen: a header, the card for the current scene, the battle log and the
 * player's panel, with the title card in the same group. Building it fills the fields that the
 * other parts of ZoneView work with. The slots and the places for the scene and the button that
 * moves on start empty, and are filled once the run begins.
 */
using Quarn.Game.Combat.Screens.Fighters;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Run;

public sealed partial class ZoneView
{
    private const float c_nextHeight = 120;

    public static readonly Template<ZoneView> Template = new(view =>
        Node.Group(
            Column(Space.None,
                Header(
                    PageTitle().Into(out view.m_titleText),
                    Button("Abandon", ButtonStyle.Secondary).MinHeight(Sizes.Target).Into(out view.m_abandonButton)),
                Column(Space.Medium,
                    Node.Group().Named("Scene").On(Tone.Card, QuarnImagePalettes.Panel1).Bordered(Tone.Border).Grow()
                        .IntoTransform(out view.m_sceneParent),
                    BattleLogView.Template.Into(out _).IntoObject(out view.m_battleLogContainer),
                    Player(view).IntoObject(out view.m_playerContainer))
                .Padded(new Insets(Space.Page, Space.Medium, Space.Page, Space.Page)).Grow()).Filling(),
            ZoneIntroView.Template.Into(out view.m_zoneIntroView)).Filling());

    // The button that moves on keeps its room while it is hidden, so that nothing shifts under the pointer.
    private static Node Player(ZoneView view)
    {
        var slots = Grid(CombatLook.TilesPerRow, Space.Small).Into(out view.m_abilityGrid);
        // Slots are made up to the hard limit, because the number the player has is only looked up
        // in CreateAbilityViews, which sets the columns and hides the empty slots beyond it. The
        // order matters: a slot's place in the list is the number its ability is looked up by.
        for (var i = 0; i < LoadoutController.s_maxLoadoutSlotsHardLimit; i++)
        {
            slots.Containing(AbilitySlotView.Template.Into(out var slot));
            view.m_abilitySlotViews.Add(slot);
        }

        // The whole row is kept as an object as well, so that UpdateAbilityViews can hide it while
        // nothing is being cast or channeled.
        var casting = CombatLook.CastingRow(out view.m_contextualProgressBarText, out view.m_contextualProgressBar)
            .IntoObject(out view.m_contextualProgressBarParent);
        return Column(Space.Medium,
            FightActorView.PlayerPanel(casting, ContextualTextView.InLine.Into(out view.m_contextualTextView))
                .Into(out view.m_playerActorView),
            slots,
            Node.Group().Height(c_nextHeight).IntoTransform(out view.m_nextParent));
    }
}
