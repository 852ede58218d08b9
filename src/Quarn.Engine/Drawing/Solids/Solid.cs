using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing.Solids;

/// <summary>A body in the space of a <see cref="PerspectiveView"/>. It is one unit across until its object is scaled.</summary>
public abstract class Solid : Component
{
    public Color Color { get; set; } = Color.White;

    internal abstract void Project(Projection projection, in Matrix4x4 toEye);

    /// <summary>The object's own three axes, as the eye sees them.</summary>
    private protected static (Vector3 X, Vector3 Y, Vector3 Z) AxesOf(in Matrix4x4 m) =>
        (new(m.M11, m.M12, m.M13), new(m.M21, m.M22, m.M23), new(m.M31, m.M32, m.M33));
}
