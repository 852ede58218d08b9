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

    private readonly List<Vertex> m_vertStream = [];

    public enum GradientOrientations
    {
        Horizontal,
        Vertical,
    }

    public void ModifyMesh(Mesh mesh)
    {
        if (mesh.Vertices.Count == 0 || !IsActive)
            return;

        mesh.GetTriangleStream(m_vertStream);
        if (useObjectSpace)
            ShadeWhole();
        else
            ShadeEachQuad();
        mesh.SetTriangleStream(m_vertStream);
    }

    private void ShadeWhole()
    {
        var (minAxis, maxAxis) = (c_startMinAxis, c_startMaxAxis);
        foreach (var vertex in m_vertStream)
            (minAxis, maxAxis) = (Math.Min(minAxis, AlongAxis(vertex)), Math.Max(maxAxis, AlongAxis(vertex)));

        for (var i = 0; i < m_vertStream.Count; i++)
        {
            var share = maxAxis > minAxis ? (AlongAxis(m_vertStream[i]) - minAxis) / (maxAxis - minAxis) : 0;
            m_vertStream[i] = m_vertStream[i] with { Color = Color.Lerp(m_ColorTwo, m_ColorOne, share) };
        }
    }

    private void ShadeEachQuad()
    {
        var firstColored = isText ? m_TextTop : m_Orientation == GradientOrientations.Horizontal ? m_ImageLeft : m_ImageTop;
        for (var i = 0; i < m_vertStream.Count / c_verticesPerQuad * c_verticesPerQuad; i++)
            m_vertStream[i] = m_vertStream[i] with { Color = firstColored.Contains(i % c_verticesPerQuad) ? m_ColorOne : m_ColorTwo };
    }

    private float AlongAxis(Vertex vertex) => m_Orientation == GradientOrientations.Horizontal ? vertex.Position.X : vertex.Position.Y;
}
