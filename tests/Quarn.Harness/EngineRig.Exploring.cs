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
    public Vector2? PointToPress(SceneObject control) => Reaches(Sight.VisibleCentre(control), control);

    /// <summary>As <see cref="PointToPress(SceneObject)"/>, at a share of the width and height of the part of it in view.</summary>
    public Vector2? PointToPress(SceneObject control, Vector2 share) =>
        Reaches(Sight.VisiblePart(control) is { IsEmpty: false } part ? part.Min + part.Size * share : null, control);

    private Vector2? Reaches(Vector2? point, SceneObject control) =>
        point is { } reached && Sight.ControlAt(Runtime.Input.HitTest(reached)) == control ? reached : null;
}
