namespace Quarn.Engine.Layout;

/// <summary>
/// A component with a natural size, such as a text. It calls <see cref="Tree.SceneObject.InvalidateLayout"/> when that changes.
/// </summary>
public interface IContentSize
{
    /// <summary>The width that it would take if nothing held it in.</summary>
    float NaturalWidth { get; }

    float NaturalHeight(float width);
}
