namespace Quarn.Game.UI.Anim;

/// <summary>
/// Moves, scales and turns an element. Its channels share one clock and curve, and the kind of path that was set last.
/// Without a duration it ends at its start values.
/// </summary>
public sealed class BrelkAnimTransform(float duration, float startDelay = 0) : BrelkAnimBase(duration, startDelay)
{
    private Transform? m_targetTransform;

    // A channel is on when it has a path.
    private Vector3[]? m_pathPositionLocal;
    private Vector3[]? m_pathPositionAnchored;
    private Vector3[]? m_pathScale;
    private Vector3[]? m_pathRotation;

    private Transform? Target => m_targetTransform.IsAlive() ? m_targetTransform : null;

    /// <summary>A plain point in space counts as no target.</summary>
    public void SetTransform(Transform? target) => m_targetTransform = target is { HasRect: true } ? target : null;

    public void TranslateLocal(Vector3 goalPosition)
    {
        if (Target is { } target)
            TranslateLocal(target.LocalPosition, goalPosition);
    }

    public void TranslateLocal(Vector3 fromPosition, Vector3 goalPosition) =>
        m_pathPositionLocal = Follow([fromPosition, goalPosition]);

    public void TranslateLocal(Vector3[] path, BrelkAnimTraversalType traversalType) =>
        m_pathPositionLocal = Follow(path, traversalType);

    public void TranslateAnchored(Vector3 goalPosition)
    {
        if (Target is { } target)
            m_pathPositionAnchored = Follow([new(target.AnchoredPosition, 0), goalPosition]);
    }

    public void TranslateAnchored(Vector3[] path, BrelkAnimTraversalType traversalType) =>
        m_pathPositionAnchored = Follow(path, traversalType);

    public void ScaleLocal(Vector3 startingScale, Vector3 endingScale) => m_pathScale = Follow([startingScale, endingScale]);

    /// <summary>Each angle goes straight to its goal, not by the shorter way round.</summary>
    public void RotateLocal(Vector3 toEularRotation)
    {
        if (Target is { } target)
            m_pathRotation = Follow([target.LocalEulerAngles, toEularRotation]);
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

    private Vector3[] Follow(Vector3[] path, BrelkAnimTraversalType traversalType = BrelkAnimTraversalType.Linear)
    {
        SetTraversalMethod(traversalType);
        return path;
    }

    private bool TryApply(float time)
    {
        if (Target is not { } target)
            return false;

        var fraction = EaseTime(time, 0, 1, Duration);
        if (m_pathPositionLocal is not null)
            target.LocalPosition = TraversePoints(m_pathPositionLocal, fraction);
        if (m_pathPositionAnchored is not null)
            target.AnchoredPosition = TraversePoints(m_pathPositionAnchored, fraction).AsVector2();
        if (m_pathScale is not null)
            target.LocalScale = TraversePoints(m_pathScale, fraction);
        if (m_pathRotation is not null)
            target.LocalEulerAngles = TraversePoints(m_pathRotation, fraction);
        return true;
    }
}
