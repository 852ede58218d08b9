using Quarn.Engine.Drawing.Meshes;

namespace Quarn.Game.UI.Widgets.Meshes;

/// <summary>A fan of wedges in one flat colour, around the object's pivot and as wide and high as its rectangle.</summary>
public sealed class SolidColourCircle : MeshGraphic
{
    private const int c_fullTurn = 360;

    /// <summary>From 1 to 360. Wedges are whole degrees wide, so with a number that does not divide 360 the last one is wider.</summary>
    public int m_sides = 20;

    public static float DegreeToRadian(float angle) => angle * 0.017453292f;

    protected override void BuildMesh(Mesh mesh, Rect rect)
    {
        mesh.AddVertex(Vector3.Zero, Color);
        for (var degrees = 0; degrees < c_fullTurn; degrees += c_fullTurn / m_sides)
        {
            var (sin, cos) = MathF.SinCos(DegreeToRadian(degrees));
            mesh.AddVertex(new(new Vector2(cos, sin) * rect.Size / 2, 0), Color);
        }

        for (var i = 1; i <= m_sides; i++)
            mesh.AddTriangle(i, 0, i % m_sides + 1);
    }
}
