/*
 * Moves, scales and turns scene objects. Each Generate method gets a tween from TweenOf, already
 * bound to the target's transform, and then sets its values; the void methods pass such a tween to
 * AddAnimation, and Update steps it from then on. Translate and Scale also write the start to the
 * object themselves, before the tween is added. Positions given as Vector2 get a z of 0, while
 * paths keep the z of their points.
 */
using static Quarn.Game.UI.Anim.BrelkAnimEaseType;

namespace Quarn.Game.UI.Anim;

// A tween that starts from the target's own position, scale or angle reads it at the call, not after its delay.
public sealed partial class BrelkAnim
{
    /// <summary>
    /// Leaves the object where it is until the tween applies its first step, so it suits a later
    /// member of a chain; Translate is the form that places it at once.
    /// </summary>
    public BrelkAnimTransform GenerateTranslate(
        SceneObject target, Vector2 fromPosition, Vector2 toPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.TranslateLocal(new Vector3(fromPosition, 0), new Vector3(toPosition, 0));
        return tween;
    }

    /// <summary>
    /// Made ahead for a chain, this starts from where the object is now. If it is at (0, 0) and the
    /// member before takes it to (100, 0), this one still sets out from (0, 0); use the form with
    /// two positions there.
    /// </summary>
    public BrelkAnimTransform GenerateTranslate(
        SceneObject target, Vector2 toPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.TranslateLocal(new Vector3(toPosition, 0));
        return tween;
    }

    /// <summary>
    /// The duration covers the whole path: TranslatePath turns three points at 0.5 seconds each
    /// into 1.5 here. The traversal type shapes the route between the points and the curve type the
    /// pace along it. The traversal default is written in full because a bare Linear is the ease
    /// type in this scope.
    /// </summary>
    public BrelkAnimTransform GenerateTranslate(
        SceneObject target, Vector3[] path, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null,
        BrelkAnimTraversalType traversalType = BrelkAnimTraversalType.Linear)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.TranslateLocal(path, traversalType);
        return tween;
    }

    /// <summary>
    /// Takes no start position, and so has no counterpart to the jump that Translate makes.
    /// </summary>
    public BrelkAnimTransform GenerateAnchoredTranslate(
        SceneObject target, Vector2 toPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.TranslateAnchored(new Vector3(toPosition, 0));
        return tween;
    }

    public BrelkAnimTransform GenerateAnchoredTranslate(
        SceneObject target, Vector3[] path, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null,
        BrelkAnimTraversalType traversalType = BrelkAnimTraversalType.Linear)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.TranslateAnchored(path, traversalType);
        return tween;
    }

    /// <summary>
    /// Does not apply the first scale itself; Scale does that before it calls this.
    /// </summary>
    public BrelkAnimTransform GenerateScale(
        SceneObject target, Vector3 fromScale, Vector3 toScale, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.ScaleLocal(fromScale, toScale);
        return tween;
    }

    /// <summary>
    /// The rotation is the angle to end at, not the amount to turn by; Rotate adds the current
    /// angles before it gets here.
    /// </summary>
    public BrelkAnimTransform GenerateRotate(
        SceneObject target, Vector3 rotation, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        var tween = TweenOf(target, duration, onComplete, startDelay, curveType, onStart);
        tween.RotateLocal(rotation);
        return tween;
    }

    /// <summary>The object jumps to the start at once, whatever the delay.</summary>
    public void Translate(
        SceneObject target, Vector2 fromPosition, Vector2 toPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        // Without this, the object would wait out the delay at its old place and only then jump to
        // the start. It also sets z to 0 at once.
        target.Transform.LocalPosition = new(fromPosition, 0);
        AddAnimation(GenerateTranslate(target, fromPosition, toPosition, duration, onComplete, startDelay, curveType, onStart));
    }

    /// <summary>
    /// Fixes the start at the call and writes it back without its z: an object at (10, 20, 5) goes
    /// to (10, 20, 0) immediately, even with a delay.
    /// </summary>
    public void TranslateTo(
        SceneObject target, Vector2 toPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        Translate(target, PositionOf(target), toPosition, duration, onComplete, startDelay, curveType, onStart);

    /// <summary>
    /// The end is read as an argument, before Translate moves the object away, so the object
    /// returns to where it was. Called again midway, it takes the midway point as the end: coming
    /// from -200 to 100, that is -50.
    /// </summary>
    public void TranslateFrom(
        SceneObject target, Vector2 fromPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        Translate(target, fromPosition, PositionOf(target), duration, onComplete, startDelay, curveType, onStart);

    /// <summary>The duration is for each point, not for each leg.</summary>
    public void TranslatePath(
        SceneObject target, IReadOnlyList<Vector3> points, float durationOfEach,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateTranslate(
            target, points.ToArray(), points.Count * durationOfEach, onComplete, startDelay, curveType, onStart));

    /// <summary>
    /// The control point bends the route and need not lie on it. The object is not placed at the
    /// start point during the delay, and the duration is for the whole curve.
    /// </summary>
    public void TranslatePathBezier(
        SceneObject target, Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateTranslate(
            target, [startPoint, controlPoint, endPoint], duration, onComplete, startDelay, curveType, onStart,
            BrelkAnimTraversalType.Bezier));

    public void AnchoredTranslate(
        SceneObject target, Vector2 toPosition, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateAnchoredTranslate(target, toPosition, duration, onComplete, startDelay, curveType, onStart));

    /// <summary>The duration is for each point, not for each leg.</summary>
    public void AnchoredTranslatePath(
        SceneObject target, IReadOnlyList<Vector3> points, float durationOfEach,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateAnchoredTranslate(
            target, points.ToArray(), points.Count * durationOfEach, onComplete, startDelay, curveType, onStart));

    /// <summary>The object takes the first scale at once, whatever the delay.</summary>
    public void Scale(
        SceneObject target, Vector3 fromScale, Vector3 toScale, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null)
    {
        // Keeps an object that is to grow from nothing from showing at full size during the delay.
        target.Transform.LocalScale = fromScale;
        AddAnimation(GenerateScale(target, fromScale, toScale, duration, onComplete, startDelay, curveType, onStart));
    }

    /// <summary>
    /// Rotate ends here with a sum of angles worked out at its call. Two calls of Rotate by 90 in a
    /// row on an object at 30 therefore both aim at 120, not at 120 and then 210.
    /// </summary>
    public void RotateTo(
        SceneObject target, Vector3 rotation, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        AddAnimation(GenerateRotate(target, rotation, duration, onComplete, startDelay, curveType, onStart));

    /// <summary>Turns by so many degrees from where the object is.</summary>
    public void Rotate(
        SceneObject target, Vector3 rotation, float duration,
        Action? onComplete = null, float startDelay = 0, BrelkAnimEaseType curveType = Linear, Action? onStart = null) =>
        RotateTo(target, target.Transform.LocalEulerAngles + rotation, duration, onComplete, startDelay, curveType, onStart);

    /// <summary>
    /// Drops z, which Translate then replaces with 0.
    /// </summary>
    private static Vector2 PositionOf(SceneObject target) => target.Transform.LocalPosition.AsVector2();

    private static BrelkAnimTransform TweenOf(
        SceneObject target, float duration, Action? onComplete, float startDelay, BrelkAnimEaseType curveType, Action? onStart)
    {
        var tween = Prepare(new BrelkAnimTransform(duration, startDelay), onComplete, curveType, onStart);
        // Has to precede the values that the callers set, since a tween without a given start
        // reads it from this transform. The target must not be null, as it is dereferenced here.
        tween.SetTransform(target.Transform);
        return tween;
    }
}
