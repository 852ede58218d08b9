namespace Quarn.Game.Production.Screens.Machine;

/// <summary>
/// Keeps the machine inside the room that the page leaves it, so that an open tray never covers what must be held.
/// </summary>
public sealed class MachineStage(Transform frame, Transform drifting, float restingY) : Component
{
    private const float c_roomWanted = MachineArt.Diameter + 2 * Space.Large;

    private bool m_hasBeenLaidOut;

    /// <param name="drifting">Holds the machine. At its resting height the machine is in the middle of the stage.</param>
    public static Node Around(Node drifting, float restingY)
    {
        var frame = Node.Group(drifting.Pinned(Corner.Middle, up: restingY)).Pinned(Corner.Middle, up: -restingY);
        return Node.Of(new MachineStage(frame.Object.Transform, drifting.Object.Transform, restingY), frame);
    }

    protected override void OnFrame()
    {
        // Layout comes after the frame's callbacks, so in the first of them the stage has no height yet.
        if (!m_hasBeenLaidOut)
        {
            m_hasBeenLaidOut = true;
            return;
        }

        var scale = Math.Clamp(Transform.Height / c_roomWanted, 0.1f, 1);
        var slack = Math.Max(0, Transform.Height - c_roomWanted) / 2;
        var y = drifting.AnchoredPosition.Y;
        frame.LocalScale = new(scale);
        frame.AnchoredPosition = new(0, Math.Clamp(y - restingY, -slack, slack) - y * scale);
    }
}
