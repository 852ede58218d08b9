namespace Quarn.Engine.Drawing.Meshes;

/// <summary>
/// A component that alters the mesh of the graphic on its object. For an image (one quad) or a text (a quad a glyph),
/// only the colours that it leaves count.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh mesh);
}
