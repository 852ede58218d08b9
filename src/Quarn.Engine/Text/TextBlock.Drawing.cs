using Quarn.Engine.Drawing;
using Quarn.Engine.Drawing.Meshes;
using Quarn.Engine.Geometry;
using SkiaSharp;

namespace Quarn.Engine.Text;

public partial class TextBlock
{
    // In font sizes. It puts capitals and digits in the middle of their line, where the eye expects a button's label.
    private const float c_baselineBelowMiddle = 0.36f;

    private readonly List<(SKTextBlob Glyphs, Color? Color)> m_runs = [];
    private int m_runsForgotten;

    // The runs are all that is drawn, and they are built again from the lines after any change to what they show.
    internal override Look? Look => new(null, Settings: m_runsForgotten);

    internal override Rect Reach(Rect rect)
    {
        Fit(rect.Size);
        var height = m_lines.Count * LinePitch;
        var width = WidestOf(m_lines);
        return new Rect(LeftOf(rect, new(0, 0, width)), TopOf(rect) - height, width * m_fittedSize, height).Inflate(m_fittedSize / 4);
    }

    internal override void Draw(Painter painter, Rect rect, in Ink ink)
    {
        Fit(rect.Size);
        if (m_runs.Count == 0)
            BuildRuns(painter.Runs, new Rect(0, -rect.Height, rect.Width, rect.Height));

        if (ink.HasEdge)
        {
            var edge = painter.Stroke(ink.EdgeColor.WithAlpha(ink.EdgeColor.A * Color.A), 2 * ink.EdgeWidth);
            foreach (var run in m_runs)
                painter.Canvas.DrawText(run.Glyphs, rect.XMin, -rect.YMax, edge);
        }

        foreach (var run in m_runs)
        {
            var color = run.Color is { } own && !ink.IsSilhouette ? own.WithAlpha(own.A * Color.A) * ink.Tint : ink.Color;
            painter.Canvas.DrawText(run.Glyphs, rect.XMin, -rect.YMax, painter.Fill(color));
        }
    }

    /// <summary>A quad for each glyph, running top-left, top-right, bottom-right, bottom-left.</summary>
    internal override void Cover(Mesh mesh, Rect rect)
    {
        Fit(rect.Size);
        for (var row = 0; row < m_lines.Count; row++)
        {
            for (var glyph = m_lines[row].Start; glyph < m_lines[row].End; glyph++)
            {
                var box = BoxOf(rect, row, glyph, glyph + 1);
                mesh.AddQuad(
                    Corner(box.XMin, box.YMax), Corner(box.XMax, box.YMax), Corner(box.XMax, box.YMin), Corner(box.XMin, box.YMin));
            }
        }

        Vertex Corner(float x, float y) => new(new(x, y, 0), Color);
    }

    /// <param name="rect">The rectangle with its top-left corner at the origin, so that the runs do not depend on the pivot.</param>
    private void BuildRuns(RunBuilder builder, Rect rect)
    {
        builder.Begin(m_runs, m_fittedSize);
        for (var row = 0; row < m_lines.Count; row++)
        {
            var line = m_lines[row];
            var pen = new Vector2(LeftOf(rect, line), TopOf(rect) - (row + 0.5f) * LinePitch - c_baselineBelowMiddle * m_fittedSize);
            foreach (ref readonly var glyph in Glyphs[line.Start..line.End])
            {
                if (!glyph.IsSpace && !glyph.IsLineFeed)
                    builder.Add(glyph.Shape, glyph.Style, pen);
                pen.X += glyph.Shape.Advance * m_fittedSize;
            }

            if (line.EndsInEllipsis)
                builder.Add(LineBreaker.EllipsisOf(m_glyphs[line.Start]), m_glyphs[line.Start].Style, pen);
        }
        builder.Flush();
    }

    private void ForgetRuns()
    {
        foreach (var run in m_runs)
            run.Glyphs.Dispose();
        m_runs.Clear();
        m_runsForgotten++;
    }
}
