using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>Zooms what its object contains, as a camera without perspective would.</summary>
/// <param name="height">How high the picture is, in the units of the object's parent.</param>
public sealed class OrthographicView(float height) : Component
{
    /// <summary>Half the height that is seen, in the units of the contents: the smaller, the closer.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                Zoom();
        }
    } = 5;

    protected override void OnCreated() => Zoom();

    private void Zoom() => Transform.LocalScale = new(height / (2 * Size));
}
