/*
 * Searches depth first from the last root and the last child backwards, so that what comes later
 * in the order is hit first. The point is carried into each object's own space on the way down,
 * and a hit in the children wins over the object itself.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Geometry;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Input;

/// <summary>Finds the topmost pointer target at a point.</summary>
internal static class HitTester
{
    public static SceneObject? Find(ReadOnlySpan<SceneObject> roots, Vector2 world)
    {
        for (var i = roots.Length - 1; i >= 0; i--)
        {
            if (Find(roots[i], default, world) is { } hit)
                return hit;
        }
        return null;
    }

    private static SceneObject? Find(SceneObject candidate, Rect parentRect, Vector2 inParent)
    {
        if (!candidate.ActiveSelf || candidate.IsDestroyed || candidate.WaitsToAppear)
            return null;

        // A transform without an inverse, such as a scale of zero, rules out the whole subtree.
        var (rect, toParent) = candidate.Transform.Resolve(parentRect);
        if (!Matrix3x2.Invert(toParent, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        var isHit = false;
        foreach (var component in candidate.ComponentSpan)
        {
            if (!component.Enabled || component.IsDestroyed)
                continue;
            // These two stop the children as well, whereas a plain miss does not, as children may
            // reach beyond their parent's rectangle.
            if (component is AlphaGroup { TakesPointer: false } || (component is Clip && !rect.Contains(point)))
                return null;

            isHit |= component is HitArea area
                ? rect.Inflate(area.Margin).Contains(point)
                : component is Graphic { IsPointerTarget: true } && rect.Contains(point);
        }

        var children = candidate.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (Find(children[i], rect, point) is { } hit)
                return hit;
        }
        return isHit ? candidate : null;
    }
}
