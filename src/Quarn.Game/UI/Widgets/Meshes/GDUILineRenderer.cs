using Quarn.Engine.Animation;
using Quarn.Engine.Drawing.Meshes;
using Quarn.Engine.Layout;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.UI.Widgets.Meshes;

/// <summary>
/// A thick line along a chain of cubic Bézier pieces, each given by four control points. It takes no room in a layout.
/// </summary>
public sealed class GDUILineRenderer : MeshGraphic, IContentSize
{
    private const int c_pointsPerPiece = 4;

    public float m_LineWidth = 4;

    /// <summary>The number of quads along the whole line.</summary>
    public float m_LineSegments = 5;

    /// <summary>Children of this object, whose local positions are the control points.</summary>
    public Transform?[] m_LinePositions = [];

    /// <summary>Keeps the end of each piece and the start of the next in one place.</summary>
    public bool m_SnapTogetherControlPoints;

    /// <summary>Colours the line from start to end, in place of the graphic's colour.</summary>
    public Gradient m_Gradient = Gradient.Solid(Color.White);
    public bool m_UseGradient;

    /// <summary>Multiplies the width from start to end.</summary>
    public Curve m_SizeCurve = Curve.Constant(1);
    public bool m_UseSizeCurve;

    /// <summary>How much of the line is drawn, from 0 to 1.</summary>
    public float m_VisibleFraction = 1;

    private Vector3[] points = [];

    float IContentSize.NaturalWidth => 0;

    /// <summary>Whether the line runs through that point, rather than being only drawn towards it.</summary>
    public static bool IsControlPoint(int i) => i % c_pointsPerPiece is 0 or c_pointsPerPiece - 1;

    float IContentSize.NaturalHeight(float width) => 0;

    /// <summary>To be called after a control point has been moved.</summary>
    public void AdjustedLine(int i)
    {
        if (m_SnapTogetherControlPoints)
        {
            if (i % c_pointsPerPiece == c_pointsPerPiece - 1 && i < m_LinePositions.Length - 1)
                m_LinePositions[i + 1]!.WorldPosition = m_LinePositions[i]!.WorldPosition;
            else if (i % c_pointsPerPiece == 0 && i > 0)
                m_LinePositions[i - 1]!.WorldPosition = m_LinePositions[i]!.WorldPosition;
        }
        SetVerticesDirty();
    }

    protected override void BuildMesh(Mesh mesh, Rect rect)
    {
        if (m_LinePositions.Length <= 2)
        {
            base.BuildMesh(mesh, rect);
            return;
        }

        if (!TryReadPoints())
            return;

        var step = 1 / m_LineSegments;
        for (var segment = 0; segment < m_LineSegments; segment++)
        {
            var (from, to) = (EdgeAt(step * segment, step), EdgeAt(step * (segment + 1), step));
            mesh.AddQuad(from.Right, from.Left, to.Left, to.Right);
        }
    }

    private bool TryReadPoints()
    {
        Array.Resize(ref points, m_LinePositions.Length);
        for (var i = 0; i < points.Length; i++)
        {
            var position = m_LinePositions[i];
            if (!position.IsAlive())
            {
                EngineLog.Warning("Found null LinePosition!");
                return false;
            }
            points[i] = position.LocalPosition;
        }
        return true;
    }

    /// <summary>The two sides of the line at a place along it. Its direction there is taken over half a step.</summary>
    private (Vertex Left, Vertex Right) EdgeAt(float time, float step)
    {
        time = Math.Min(time, m_VisibleFraction);
        var point = BrelkAnimTraversal.BezierSplineVector(points, time);
        var ahead = BrelkAnimTraversal.BezierSplineVector(points, time + step / 2) - point;
        var side = new Vector3(-ahead.Y, ahead.X, 0);
        if (side.Length() is > 0 and var length)
            side *= m_LineWidth / 2 * (m_UseSizeCurve ? m_SizeCurve.Evaluate(time) : 1) / length;

        var color = m_UseGradient ? m_Gradient.Evaluate(time) : Color;
        return (new(point + side, color), new(point - side, color));
    }
}
