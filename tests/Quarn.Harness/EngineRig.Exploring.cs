using Quarn.Harness.Playing;

namespace Quarn.Harness;

// For a player who has no target in mind.
public partial class EngineRig
{
    /// <summary>Every object that is shown, in drawing order.</summary>
    public IReadOnlyList<SceneObject> ShownObjects()
    {
        LayOut();
        return [.. Sight.ShownObjects()];
    }

    /// <summary>Every control that is shown. It may be disabled, covered or scrolled away.</summary>
    public IReadOnlyList<SceneObject> ShownControls() => [.. ShownObjects().Where(Sight.IsControl)];

    /// <summary>Where a press would reach this very control, without scrolling or waiting.</summary>
    public Vector2? PointToPress(SceneObject control) =>
        Sight.VisibleCentre(control) is { } point && Sight.ControlAt(Runtime.Input.HitTest(point)) == control ? point : null;
}
