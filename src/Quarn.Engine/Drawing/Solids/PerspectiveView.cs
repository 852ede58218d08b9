using Quarn.Engine.Geometry;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing.Solids;

/// <summary>Shows the <see cref="Solid"/>s among its object's descendants through a camera that looks along z.</summary>
public sealed class PerspectiveView : Graphic
{
    private readonly Projection m_projection = new();

    /// <summary>A child of this object. Its local position is the eye, so a negative z looks at the origin.</summary>
    public Transform? Camera { get; set; }

    /// <summary>The degrees that are seen between the bottom and the top of the rectangle.</summary>
    public float FieldOfView { get; set; } = 30;

    /// <summary>The strength, from 0 to 1, of the light around cubes and balls.</summary>
    public float Bloom { get; set; }

    // Blooms and bodies that stand out of the rectangle are drawn there too, so the reach is all that the pieces cover.
    internal override Rect Reach(Rect rect)
    {
        Project(rect);
        var bounds = m_projection.Bounds();
        return new Rect(bounds.Min + rect.Center, bounds.Size).Union(rect);
    }

    internal override void Draw(Painter painter, Rect rect, in Ink ink)
    {
        Project(rect);
        var saved = painter.Canvas.Save();
        painter.Canvas.Translate(rect.Center.ToSkia());
        m_projection.Draw(painter, ink.Color);
        painter.Canvas.RestoreToCount(saved);
    }

    private void Project(Rect rect)
    {
        m_projection.Begin(rect.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2)), Bloom);
        Gather(Owner, Matrix4x4.CreateTranslation(-(Camera?.LocalPosition ?? Vector3.Zero)));
    }

    private void Gather(SceneObject parent, in Matrix4x4 parentToEye)
    {
        foreach (var child in parent.ChildSpan)
        {
            if (!child.ActiveSelf || child.IsDestroyed)
                continue;

            var toEye = child.Transform.LocalToParent * parentToEye;
            foreach (var component in child.ComponentSpan)
            {
                if (component is Solid { IsActive: true } solid)
                    solid.Project(m_projection, toEye);
            }
            Gather(child, toEye);
        }
    }
}
