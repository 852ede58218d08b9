namespace Quarn.Game.UI.Widgets;

/// <summary>Goes from an object to its rectangle.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Null for a plain point in space.</summary>
    public static Transform? GetRectTransform(this SceneObject target) => target.Transform.HasRect ? target.Transform : null;
}

/// <summary>Empties a container that is known by its transform.</summary>
public static class TransformExtensions
{
    public static Transform DestroyChildren(this Transform transform)
    {
        transform.Owner.DestroyChildren();
        return transform;
    }
}
