using Quarn.Engine.Drawing.Meshes;

namespace Quarn.Game.UI.Widgets.Meshes;

/// <summary>Recolours the text or image on its object with a blend of two colours, in each quad or across the whole.</summary>
public sealed class GradientEffect : Component, IMeshModifier
{
    private const int c_verticesPerQuad = 6;

    // Where the extent of the whole starts before the first vertex widens it, in object units.
    private const float c_startMinAxis = 999;
    private const float c_startMaxAxis = -999;

    // Places in a quad's six vertices. A glyph's corners start at the top left, an image's at the bottom left.
    private readonly int[] m_TextTop = [0, 1, 5];
    private readonly int[] m_ImageLeft = [0, 1, 5];
    private readonly int[] m_ImageTop = [1, 2, 3];

    /// <summary>At the top or left of each quad; in object space, at the top or right of the whole.</summary>
    public Color m_ColorOne = Color.White;

    public Color m_ColorTwo = Color.Black;

    /// <summary>The quads are glyphs, each of which is shaded downwards whatever the orientation.</summary>
    public bool isText = true;

    public bool useObjectSpace;

    public GradientOrientations m_Orientation;

    // The set of places that takes the first colour in this pass, and the extent of the whole along the axis.
    private int[]? m_use;
    private float minAxis = c_startMinAxis;
    private float maxAxis = c_startMaxAxis;

    // The vertex being coloured, and the mesh's vertices in triangle order, kept from one pass to the next.
    private int vertNum;
    private readonly List<Vertex> vertStream = [];

    public enum GradientOrientations
    {
        Horizontal,
        Vertical,
    }

    public void ModifyMesh(Mesh mesh)
    {
        if (mesh.Vertices.Count == 0 || !IsActive)
            return;

        mesh.GetTriangleStream(vertStream);
        if (useObjectSpace)
            ShadeWhole();
        else
            ShadeEachQuad();
        mesh.SetTriangleStream(vertStream);
    }

    private void ShadeWhole()
    {
        (minAxis, maxAxis) = (c_startMinAxis, c_startMaxAxis);
        foreach (var vertex in vertStream)
            (minAxis, maxAxis) = (Math.Min(minAxis, AlongAxis(vertex)), Math.Max(maxAxis, AlongAxis(vertex)));

        for (vertNum = 0; vertNum < vertStream.Count; vertNum++)
        {
            var share = maxAxis > minAxis ? (AlongAxis(vertStream[vertNum]) - minAxis) / (maxAxis - minAxis) : 0;
            vertStream[vertNum] = vertStream[vertNum] with { Color = Color.Lerp(m_ColorTwo, m_ColorOne, share) };
        }
    }

    private void ShadeEachQuad()
    {
        m_use = isText ? m_TextTop : m_Orientation == GradientOrientations.Horizontal ? m_ImageLeft : m_ImageTop;
        for (vertNum = 0; vertNum < vertStream.Count / c_verticesPerQuad * c_verticesPerQuad; vertNum++)
        {
            var first = m_use.Contains(vertNum % c_verticesPerQuad);
            vertStream[vertNum] = vertStream[vertNum] with { Color = first ? m_ColorOne : m_ColorTwo };
        }
    }

    private float AlongAxis(Vertex vertex) => m_Orientation == GradientOrientations.Horizontal ? vertex.Position.X : vertex.Position.Y;
}
