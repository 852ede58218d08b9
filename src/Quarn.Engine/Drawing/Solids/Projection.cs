using System.Runtime.InteropServices;
using Quarn.Engine.Geometry;
using SkiaSharp;

namespace Quarn.Engine.Drawing.Solids;

/// <summary>Gathers the flat pieces of solids, placed as the eye sees them, and draws them from the farthest to the nearest.</summary>
internal sealed class Projection
{
    private const float c_nearest = 0.1f;
    private const float c_bloomSpread = 4;

    // A little over a unit square, or the background would show in the seams between a cube's smoothed sides.
    private static readonly SKRect s_plate = new(-0.503f, -0.503f, 0.503f, 0.503f);

    private readonly List<Piece> m_pieces = [];
    private float m_focalLength;
    private float m_bloom;

    private enum EKind
    {
        Bloom,
        Disc,
        Plate,
        Segment,
    }

    public void Begin(float focalLength, float bloom)
    {
        (m_focalLength, m_bloom) = (focalLength, bloom);
        m_pieces.Clear();
    }

    public void AddBloom(Vector3 centre, float diameter, Color color) =>
        Add(new(EKind.Bloom, centre, default, default, diameter * c_bloomSpread, color.WithAlpha(color.A * m_bloom)), diameter);

    public void AddDisc(Vector3 centre, float diameter, Color color) =>
        Add(new(EKind.Disc, centre, default, default, diameter, color));

    public void AddPlate(Vector3 centre, Vector3 u, Vector3 v, Color color, float border = 0) =>
        Add(new(EKind.Plate, centre, u, v, border, color));

    public void AddSegment(Vector3 from, Vector3 to, float width, Color color) =>
        Add(new(EKind.Segment, (from + to) / 2, to - from, default, width, color));

    public void Draw(Painter painter, Color tint)
    {
        m_pieces.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(m_pieces))
        {
            var color = piece.Color * tint;
            if (piece.Kind == EKind.Plate)
                DrawPlate(painter, piece, color);
            else if (piece.Kind == EKind.Segment)
                DrawSegment(painter, piece, color);
            else
                DrawRound(painter, piece, color);
        }
    }

    /// <summary>All that the pieces cover, about the point that the eye looks at. Empty and at that point while there are none.</summary>
    public Rect Bounds()
    {
        var bounds = SKRect.Empty;
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(m_pieces))
        {
            var covered = BoundsOf(piece);
            bounds = bounds.IsEmpty ? covered : SKRect.Union(bounds, covered);
        }
        return Rect.Between(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Bottom));
    }

    private SKRect BoundsOf(in Piece piece) => piece.Kind switch
    {
        EKind.Plate => PlateBounds(piece),
        EKind.Segment => SKRect.Union(SKRect.Create(Project(piece.Centre - piece.U / 2), default), SKRect.Create(Project(piece.Centre + piece.U / 2), default))
            .Inset(-piece.Size / 2),
        _ => RoundBox(piece),
    };

    // A plate's corners, its border on their outer side, mapped as the canvas maps them when it is drawn.
    private SKRect PlateBounds(in Piece piece)
    {
        var matrix = PlateMatrix(piece);
        var corner = s_plate.Right + piece.Size / 2;
        var first = matrix.MapPoint(-corner, -corner);
        var bounds = SKRect.Create(first, default);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(corner, -corner), (corner, corner), (-corner, corner)])
            bounds = SKRect.Union(bounds, SKRect.Create(matrix.MapPoint(x, y), default));
        return bounds;
    }

    private void Add(Piece piece, float setBack = 0)
    {
        if (piece.Color.A > 0 && piece.Centre.Z - (Math.Abs(piece.U.Z) + Math.Abs(piece.V.Z)) / 2 > c_nearest)
            m_pieces.Add(piece with { Depth = piece.Centre.Z + setBack });
    }

    private SKPoint Project(Vector3 point) => (point.AsVector2() * m_focalLength / point.Z).ToSkia();

    private void DrawRound(Painter painter, in Piece piece, Color color)
    {
        (piece.Kind == EKind.Bloom ? Sprite.Glow : Sprite.Circle).Draw(painter, RoundBox(piece), new Ink(color, color));
    }

    private SKRect RoundBox(in Piece piece)
    {
        var radius = piece.Size / 2 * m_focalLength / piece.Centre.Z;
        return SKRect.Create(Project(piece.Centre), default).Inset(-radius);
    }

    private void DrawSegment(Painter painter, in Piece piece, Color color) => painter.Canvas.DrawLine(
        Project(piece.Centre - piece.U / 2), Project(piece.Centre + piece.U / 2), painter.Stroke(color, piece.Size, SKStrokeCap.Butt));

    // The canvas does the perspective, so that no path has to be built for a shape that changes in every frame.
    private void DrawPlate(Painter painter, in Piece piece, Color color)
    {
        var saved = painter.Canvas.Save();
        painter.Canvas.Concat(PlateMatrix(piece));
        painter.Canvas.DrawRect(s_plate, piece.Size > 0 ? painter.Stroke(color, piece.Size) : painter.Fill(color));
        painter.Canvas.RestoreToCount(saved);
    }

    private SKMatrix PlateMatrix(in Piece piece)
    {
        var lens = new Vector3(m_focalLength, -m_focalLength, 1) / piece.Centre.Z;
        var (u, v, centre) = (piece.U * lens, piece.V * lens, piece.Centre * lens);
        return new SKMatrix(u.X, v.X, centre.X, u.Y, v.Y, centre.Y, u.Z, v.Z, centre.Z);
    }

    /// <summary>U and V span a plate or a segment. The size is a diameter, a plate's border or a segment's width.</summary>
    private readonly record struct Piece(EKind Kind, Vector3 Centre, Vector3 U, Vector3 V, float Size, Color Color, float Depth = 0);
}
