using Quarn.Engine.Drawing.Meshes;

namespace Quarn.Game.UI.Widgets.Meshes;

/// <summary>A rectangle with a colour of its own in each corner.</summary>
public sealed class GradientImage : MeshGraphic
{
    public Color BottomLeft;
    public Color TopLeft;
    public Color BottomRight;
    public Color TopRight;

    /// <summary>Makes a change to the corners show.</summary>
    public void UpdateGradient() => SetVerticesDirty();

    protected override void BuildMesh(Mesh mesh, Rect rect) => mesh.AddQuad(
        new(new(rect.XMin, rect.YMin, 0), BottomLeft),
        new(new(rect.XMin, rect.YMax, 0), TopLeft),
        new(new(rect.XMax, rect.YMax, 0), TopRight),
        new(new(rect.XMax, rect.YMin, 0), BottomRight));
}
