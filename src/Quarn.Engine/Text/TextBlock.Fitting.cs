using Quarn.Engine.Geometry;

namespace Quarn.Engine.Text;

// How the shaped text lies in its rectangle, and where each of its characters is. Places are in the object's own space.
public partial class TextBlock
{
    private const float c_shrinkStep = 0.96f;

    private readonly List<Line> m_lines = [];
    private Vector2? m_fittedTo;
    private float m_fittedSize;
    private bool m_overflows;

    /// <summary>Whether the text, as it is laid out now, spills out of its rectangle or had to be cut short.</summary>
    public bool IsOverflowing
    {
        get
        {
            Fit(Transform.Size);
            return m_overflows;
        }
    }

    /// <summary>Whether the last line, as laid out now, draws nothing below lines that do: a gap that looks left by mistake.</summary>
    public bool EndsInBlankLine
    {
        get
        {
            Fit(Transform.Size);
            return m_lines is [_, _, ..] && m_lines[^1] is { EndsInEllipsis: false } last && !HasInk(last);
        }
    }

    /// <summary>The font size after any shrinking.</summary>
    public float DrawnFontSize
    {
        get
        {
            Fit(Transform.Size);
            return m_fittedSize;
        }
    }

    private float LinePitch => LineHeight * m_fittedSize;

    /// <summary>The boxes that a range of <see cref="Text"/> covers, one for each line. Indices count the tags too.</summary>
    public List<Rect> GetBoxes(int start, int length)
    {
        var rect = FittedRect();
        var (first, end) = (GlyphAt(start), GlyphAt(start + length));
        List<Rect> boxes = [];
        for (var row = 0; row < m_lines.Count; row++)
        {
            var (from, to) = (Math.Max(first, m_lines[row].Start), Math.Min(end, m_lines[row].End));
            if (from < to)
                boxes.Add(BoxOf(rect, row, from, to));
        }
        return boxes;
    }

    /// <summary>A box without width, one line high, just before a character of <see cref="Text"/>.</summary>
    public Rect GetCaretBox(int index)
    {
        var rect = FittedRect();
        var (glyph, row) = (GlyphAt(index), 0);
        while (row < m_lines.Count - 1 && glyph >= m_lines[row + 1].Start)
            row++;
        glyph = Math.Min(glyph, m_lines[row].End);
        return BoxOf(rect, row, glyph, glyph);
    }

    /// <summary>The index in <see cref="Text"/> of the gap between characters that is nearest to a point.</summary>
    public int GetIndexAt(Vector2 point)
    {
        var rect = FittedRect();
        var row = (int)Math.Clamp((TopOf(rect) - point.Y) / LinePitch, 0, m_lines.Count - 1);
        var line = m_lines[row];

        // The gap after a line's last glyph belongs to the next line.
        var last = row < m_lines.Count - 1 ? line.End - 1 : line.End;
        var (glyph, x) = (line.Start, LeftOf(rect, line));
        while (glyph < last && x + AdvanceOf(glyph) / 2 < point.X)
            x += AdvanceOf(glyph++);
        return glyph < m_glyphs.Count ? m_glyphs[glyph].Source : Text.Length;
    }

    private Rect FittedRect()
    {
        Fit(Transform.Size);
        return Transform.Rect;
    }

    private void Fit(Vector2 size)
    {
        if (m_fittedTo == size)
            return;

        Fold(size.X);
        m_fittedTo = size;
        ForgetRuns();
        var smallest = Overflow == ETextOverflow.Shrink ? Math.Min(MinFontSize, FontSize) : FontSize;
        var fontSize = FontSize;
        while (!(BreakAt(fontSize, size) && !SplitsWord()) && fontSize > smallest)
            fontSize = Math.Max(smallest, fontSize * c_shrinkStep);

        m_overflows = m_glyphs.Count > 0 && !LinesFit(size);
        if (m_overflows && Overflow != ETextOverflow.Spill)
            Truncate(size);
    }

    private bool BreakAt(float fontSize, Vector2 size)
    {
        m_fittedSize = fontSize;
        var width = Wrap && size.X > 0 ? size.X / fontSize : float.PositiveInfinity;
        LineBreaker.Break(Glyphs, width, m_lines, KeepsFinalLineFeeds);
        return LinesFit(size);
    }

    private bool HasInk(Line line)
    {
        foreach (ref readonly var glyph in Glyphs[line.Start..line.End])
        {
            if (!glyph.IsSpace && !glyph.IsLineFeed)
                return true;
        }
        return false;
    }

    private bool SplitsWord() => m_lines.Exists(static line => line.SplitsWord);

    private bool LinesFit(Vector2 size) => m_lines.Count <= RowsIn(size.Y) && !IsTooWide(WidestOf(m_lines), size.X);

    private bool IsTooWide(float lineWidth, float width) => lineWidth > width / m_fittedSize + LineBreaker.Slack;

    // The leading above the first line and below the last may stick out, since nothing is drawn there.
    private int RowsIn(float height) => Math.Min(MaxLines, (int)MathF.Floor((height - m_fittedSize) / LinePitch + 1.001f));

    private void Truncate(Vector2 size)
    {
        var rows = Math.Clamp(RowsIn(size.Y), 1, m_lines.Count);
        var losesLines = rows < m_lines.Count;
        m_lines.RemoveRange(rows, m_lines.Count - rows);
        for (var row = 0; row < rows; row++)
        {
            var line = m_lines[row];
            if (line.Start < line.End && (IsTooWide(line.Width, size.X) || (losesLines && row == rows - 1)))
                m_lines[row] = LineBreaker.Truncate(Glyphs, line, size.X / m_fittedSize);
        }
    }

    private int GlyphAt(int sourceIndex)
    {
        var glyph = 0;
        while (glyph < m_glyphs.Count && m_glyphs[glyph].Source < sourceIndex)
            glyph++;
        return glyph;
    }

    private float AdvanceOf(int glyph) => m_glyphs[glyph].Shape.Advance * m_fittedSize;

    private Rect BoxOf(Rect rect, int row, int from, int to)
    {
        var (left, width) = (LeftOf(rect, m_lines[row]), 0f);
        for (var glyph = m_lines[row].Start; glyph < from; glyph++)
            left += AdvanceOf(glyph);
        for (var glyph = from; glyph < to; glyph++)
            width += AdvanceOf(glyph);
        return new(left, TopOf(rect) - (row + 1) * LinePitch, width, LinePitch);
    }

    private float LeftOf(Rect rect, Line line) => rect.XMin + (rect.Width - line.Width * m_fittedSize) * (int)Align / 2;

    private float TopOf(Rect rect) => rect.YMax - (rect.Height - m_lines.Count * LinePitch) * (int)VerticalAlign / 2;
}
