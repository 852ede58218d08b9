/*
 * Subtracts the angle due each frame, so a negative speed, as the crest uses, turns
 * counterclockwise.
 */
namespace Quarn.Game.UI.Look;

/// <summary>Keeps its object turning clockwise.</summary>
public sealed class Spinner(float degreesPerSecond) : Component
{
    protected override void OnFrame() =>
        Transform.LocalEulerAngles = new(0, 0, (Transform.LocalEulerAngles.Z - degreesPerSecond * Clock.DeltaTime) % 360);
}
