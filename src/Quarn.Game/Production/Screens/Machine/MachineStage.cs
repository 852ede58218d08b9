using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Progression.Screens.Story;

namespace Quarn.Game.Production.Screens.Machine;

/// <summary>
/// Sizes and rests the machine in the room that the folded card and the closed story leave it, so that its dial, swollen to
/// its fullest, clears the story both at rest and slid down. The machine lies beneath the card and the story, so an open tray
/// comes down over it rather than pushing it, and it keeps its size and place however the tray stands.
/// </summary>
public sealed class MachineStage(
    Transform room, Transform frame, Transform drifting, RecipeView card, StoryLogsView story, float restingY, float loweredY)
    : Component
{
    /// <summary>Between the folded card and the machine at rest.</summary>
    private const float c_gapBelowCard = Space.Small;

    /// <summary>The height, in the world, of the machine's middle once it has slid down; NaN before the first layout.</summary>
    public float LoweredMiddle { get; private set; } = float.NaN;

    /// <param name="room">What the page leaves between the card and the story: a cell of the page's column.</param>
    /// <param name="drifting">Holds the machine, and moves it up and down. Resting, the machine is in its place.</param>
    /// <param name="above">What is drawn over the machine, the room's column among it.</param>
    public static Node Beneath(
        Node above, Transform room, Node drifting, RecipeView card, StoryLogsView story, float restingY, float loweredY,
        out MachineStage stage)
    {
        var frame = Node.Group(drifting.Pinned(Corner.Middle, up: restingY)).Pinned(Corner.Middle, up: -restingY);
        stage = new MachineStage(room, frame.Object.Transform, drifting.Object.Transform, card, story, restingY, loweredY);
        return Ui.Overlay(Node.Of(stage, frame).Filling(), above.Filling());
    }

    protected override void OnFrame()
    {
        // The stage has no height before its first layout, and an open story takes the room for a while and gives it back.
        if (Transform.Height <= 0 || story.IsOpen)
            return;

        // From the folded card's foot, which the card's head gives whether the tray is open or not, down to the story's top.
        var top = Y(card.Transform.WorldRect.YMax) - card.m_closedTraySize - c_gapBelowCard;
        var bottom = Y(room.WorldRect.YMin);
        var slide = restingY - loweredY;
        var diameter = Math.Min(MachineArt.Diameter, (top - bottom - slide) / MachineArt.FullestSwell);
        var scale = new Vector3(diameter / MachineArt.Diameter);
        if (drifting.LocalScale != scale)
            drifting.LocalScale = scale;

        // Whatever the machine does not need is shared above it at rest and below it slid down.
        var resting = (top + bottom + slide) / 2;
        var place = new Vector2(Local(room.WorldRect.Center).X, resting - restingY);
        if (frame.AnchoredPosition != place)
            frame.AnchoredPosition = place;
        LoweredMiddle = World(resting - slide);
    }

    // Stage units from the stage's middle.
    private Vector2 Local(Vector2 world) => Transform.WorldToLocal(world) - Transform.WorldToLocal(Transform.WorldRect.Center);

    private float Y(float worldY) => Local(new(0, worldY)).Y;

    private float World(float y) => Transform.WorldRect.Center.Y + y * Transform.WorldScale.Y;
}
