using Quarn.Engine.Geometry;

namespace Quarn.Engine.Drawing.Meshes;

/// <summary>A graphic that builds its own triangles, anew whenever its rectangle or colour has changed or it asks to.</summary>
public abstract class MeshGraphic : Graphic
{
    private readonly Mesh m_mesh = new();
    private (Rect Rect, Color Color, IMeshModifier? Modifier)? m_builtFor;
    private Rect m_bounds;

    /// <summary>The mesh as it would be drawn now.</summary>
    public Mesh Mesh => MeshFor(Transform.Rect);

    public void SetVerticesDirty() => m_builtFor = null;

    /// <summary>Fills an empty mesh. Unless overridden, with the rectangle in the graphic's colour.</summary>
    protected virtual void BuildMesh(Mesh mesh, Rect rect) => mesh.AddRect(rect, Color);

    internal override Rect Reach(Rect rect)
    {
        MeshFor(rect);
        return m_bounds;
    }

    internal override void Draw(Painter painter, Rect rect, in Ink ink)
    {
        // Without a graphics card, blending triangles that cannot be seen costs as much as any others.
        if (MeshFor(rect) is { IsClear: false } mesh)
            mesh.Draw(painter, ink.Tint);
    }

    private Mesh MeshFor(Rect rect)
    {
        var modifier = Owner.Get<IMeshModifier>() is Tree.Component { IsActive: true } active ? (IMeshModifier)active : null;
        if (m_builtFor != (rect, Color, modifier))
        {
            m_builtFor = (rect, Color, modifier);
            EngineLog.Guard((graphic: this, rect, modifier), static each => each.graphic.Rebuild(each.rect, each.modifier));
        }
        return m_mesh;
    }

    private void Rebuild(Rect rect, IMeshModifier? modifier)
    {
        m_mesh.Clear();
        BuildMesh(m_mesh, rect);
        modifier?.ModifyMesh(m_mesh);
        m_bounds = m_mesh.MeasureBounds();
    }
}
