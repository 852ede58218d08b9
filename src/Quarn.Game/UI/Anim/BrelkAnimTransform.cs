namespace Quarn.Game.UI.Anim;

/// <summary>
/// Moves, scales and turns an element. Its channels share one clock and curve, and the kind of path that was set last.
/// Without a duration it ends at its start values. The delta… fields hold the end values of their channel, not differences.
/// </summary>
public sealed class BrelkAnimTransform(float duration, float startDelay = 0) : BrelkAnimBase(duration, startDelay)
{
    private Transform? targetTransform;

    private bool translateAnchored;
    private Vector3 startPositionAnchored;
    private Vector3 currentPositionAnchored;
    private Vector3 deltaPositionAnchored;
    private Vector3[] pathPositionAnchored = [];

    private bool translateLocal;
    private Vector3 startPositionLocal;
    private Vector3 currentPositionLocal;
    private Vector3 deltaPositionLocal;
    private Vector3[] pathPositionLocal = [];

    private bool scale;
    private Vector3 startScale;
    private Vector3 currentScale;
    private Vector3 deltaScale;

    // Euler angles in degrees.
    private bool rotate;
    private Vector3 startRotation;
    private Vector3 currentRotation;
    private Vector3 deltaRotation;

    private Transform? Target => targetTransform.IsAlive() ? targetTransform : null;

    /// <summary>A plain point in space counts as no target.</summary>
    public void SetTransform(Transform? target) => targetTransform = target is { HasRect: true } ? target : null;

    public void TranslateLocal(Vector3 goalPosition)
    {
        if (Target is { } target)
            TranslateLocal(target.LocalPosition, goalPosition);
    }

    public void TranslateLocal(Vector3 fromPosition, Vector3 goalPosition) =>
        TranslateLocal([fromPosition, goalPosition], BrelkAnimTraversalType.Linear);

    /// <summary>Walks the given array itself, not a copy of it.</summary>
    public void TranslateLocal(Vector3[] path, BrelkAnimTraversalType traversalType) => StartPath(
        ref translateLocal, ref startPositionLocal, ref currentPositionLocal, ref deltaPositionLocal, ref pathPositionLocal, path,
        traversalType);

    public void TranslateAnchored(Vector3 goalPosition)
    {
        if (Target is { } target)
            TranslateAnchored([new(target.AnchoredPosition, 0), goalPosition], BrelkAnimTraversalType.Linear);
    }

    /// <summary>Walks the given array itself, not a copy of it.</summary>
    public void TranslateAnchored(Vector3[] path, BrelkAnimTraversalType traversalType) => StartPath(
        ref translateAnchored, ref startPositionAnchored, ref currentPositionAnchored, ref deltaPositionAnchored,
        ref pathPositionAnchored, path, traversalType);

    // Switches a channel on along the path, from its first point to its last.
    private void StartPath(
        ref bool channel, ref Vector3 start, ref Vector3 current, ref Vector3 end, ref Vector3[] pathField, Vector3[] path,
        BrelkAnimTraversalType traversalType)
    {
        channel = true;
        start = current = path[0];
        end = path[^1];
        pathField = path;
        SetTraversalMethod(traversalType);
    }

    public void ScaleLocal(Vector3 startingScale, Vector3 endingScale)
    {
        scale = true;
        startScale = currentScale = startingScale;
        deltaScale = endingScale;
        SetTraversalMethod(BrelkAnimTraversalType.Linear);
    }

    /// <summary>Each angle goes straight to its goal, not by the shorter way round.</summary>
    public void RotateLocal(Vector3 toEularRotation)
    {
        if (Target is not { } target)
            return;

        rotate = true;
        startRotation = currentRotation = target.LocalEulerAngles;
        deltaRotation = toEularRotation;
        SetTraversalMethod(BrelkAnimTraversalType.Linear);
    }

    /// <summary>Also once the target is switched off, so that the controller drops the tween without its callback.</summary>
    public override bool IsComplete() => complete || Target is { Owner.ActiveSelf: false };

    public override bool Update(float deltaTime)
    {
        if (!base.Update(deltaTime))
            return false;

        if (TryApply(currentTime))
            return true;

        OnFinalize();
        return false;
    }

    public override void OnFinalize()
    {
        TryApply(Duration);
        base.OnFinalize();
    }

    private bool TryApply(float time)
    {
        if (Target is not { } target)
            return false;

        var fraction = EaseTime(time, 0, 1, Duration);
        if (translateLocal)
            target.LocalPosition = currentPositionLocal = TraversePoints(pathPositionLocal, fraction);
        if (translateAnchored)
            target.AnchoredPosition = (currentPositionAnchored = TraversePoints(pathPositionAnchored, fraction)).AsVector2();
        if (scale)
            target.LocalScale = currentScale = TraversePoints([startScale, deltaScale], fraction);
        if (rotate)
            target.LocalEulerAngles = currentRotation = TraversePoints([startRotation, deltaRotation], fraction);
        return true;
    }
}
