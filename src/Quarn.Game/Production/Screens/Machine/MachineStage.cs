using Quarn.Game.Production.Screens.Recipes;

namespace Quarn.Game.Production.Screens.Machine;

/// <summary>
/// Rests the machine in the middle of the room that the page leaves it while the card is folded. The machine lies beneath
/// the card and the story, so an open tray comes down over it rather than pushing it, and it slides only as it is moved.
/// </summary>
public sealed class MachineStage(Transform room, Transform frame, RecipeView card, float restingY) : Component
{
    /// <param name="room">Where the machine rests while the card is folded: a cell of the page's column.</param>
    /// <param name="drifting">Holds the machine. At its resting height the machine is in the middle of the room.</param>
    /// <param name="above">What is drawn over the machine, the room's column among it.</param>
    public static Node Beneath(Node above, Transform room, Node drifting, RecipeView card, float restingY)
    {
        var frame = Node.Group(drifting.Pinned(Corner.Middle, up: restingY)).Pinned(Corner.Middle, up: -restingY);
        var stage = Node.Of(new MachineStage(room, frame.Object.Transform, card, restingY), frame).Filling();
        return Ui.Overlay(stage, above.Filling());
    }

    private bool m_hasRested;

    protected override void OnFrame()
    {
        // An open tray takes the room's height, and the machine stays where the folded card left it. The room has no height
        // before its first layout.
        if (room.Height <= 0 || (card.trayOpen && m_hasRested))
            return;

        m_hasRested = true;
        var middle = Transform.WorldToLocal(room.WorldRect.Center) - Transform.WorldToLocal(Transform.WorldRect.Center);
        var place = new Vector2(middle.X, middle.Y + TrayHeight() / 2 - restingY);
        if (frame.AnchoredPosition != place)
            frame.AnchoredPosition = place;
    }

    // What the tray takes from the top of the room, when the game opens with it open.
    private float TrayHeight() => card.trayOpen ? card.Transform.Height - card.m_closedTraySize : 0;
}
