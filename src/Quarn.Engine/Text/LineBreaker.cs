using System.Text;

namespace Quarn.Engine.Text;

/// <summary>
/// A range of glyphs on one line. The width is in font sizes, and leaves out the spaces at which the line was wrapped.
/// </summary>
internal readonly record struct Line(int Start, int End, float Width, bool SplitsWord = false, bool EndsInEllipsis = false);

/// <summary>Divides glyphs into lines. All widths are in font sizes.</summary>
internal static class LineBreaker
{
    /// <summary>A text that is given exactly its own width must not wrap over a rounding error.</summary>
    public const float Slack = 0.002f;

    private const int c_ellipsis = '…';

    /// <summary>
    /// Always gives at least one line. Line feeds at the end take no line of their own unless they are kept, as the
    /// caret of a field needs: a text built line by line may end in one, and is no taller for it.
    /// </summary>
    public static void Break(ReadOnlySpan<Glyph> glyphs, float width, List<Line> lines, bool keepFinalLineFeeds = false)
    {
        lines.Clear();
        if (!keepFinalLineFeeds)
            glyphs = WithoutFinalLineFeeds(glyphs);

        var start = 0;
        do
        {
            lines.Add(TakeLine(glyphs, start, width + Slack));
            start = lines[^1].End;
        }
        while (start < glyphs.Length);

        if (glyphs is [.., { IsLineFeed: true }])
            lines.Add(new(start, start, 0));
    }

    private static ReadOnlySpan<Glyph> WithoutFinalLineFeeds(ReadOnlySpan<Glyph> glyphs)
    {
        var end = glyphs.Length;
        while (end > 0 && glyphs[end - 1].IsLineFeed)
            end--;
        return glyphs[..end];
    }

    /// <summary>Shortens a line until it fits with an ellipsis after it.</summary>
    public static Line Truncate(ReadOnlySpan<Glyph> glyphs, Line line, float width)
    {
        var (end, used) = (line.Start, 0f);
        var room = EllipsisOf(glyphs[line.Start]).Advance;
        for (var (i, x) = (line.Start, 0f); i < line.End && (x += glyphs[i].Shape.Advance) + room <= width + Slack; i++)
        {
            if (!glyphs[i].IsSpace && !glyphs[i].IsLineFeed)
                (end, used) = (i + 1, x);
        }
        return new(line.Start, end, used + room, EndsInEllipsis: true);
    }

    public static GlyphShape EllipsisOf(in Glyph glyph) => glyph.Style.Face.Shape(c_ellipsis);

    private static Line TakeLine(ReadOnlySpan<Glyph> glyphs, int start, float width)
    {
        Line? atLastBreak = null;
        var (x, inked) = (0f, 0f);
        for (var i = start; i < glyphs.Length; i++)
        {
            ref readonly var glyph = ref glyphs[i];
            if (glyph.IsLineFeed)
                return new(start, i + 1, Math.Max(inked, Math.Min(x, width)));

            if (!glyph.IsSpace && i > start)
            {
                if (inked > 0 && MayBreakBefore(glyphs, i))
                    atLastBreak = new(start, i, inked);
                if (x + glyph.Shape.Advance > width)
                    return atLastBreak ?? new(start, i, inked, SplitsWord: true);
            }

            x += glyph.Shape.Advance;
            if (!glyph.IsSpace)
                inked = x;
        }
        return new(start, glyphs.Length, Math.Max(inked, Math.Min(x, width)));
    }

    // After a hyphen only inside a word: a minus sign stays with its number.
    private static bool MayBreakBefore(ReadOnlySpan<Glyph> glyphs, int index) =>
        glyphs[index - 1].IsSpace
        || (glyphs[index - 1].Character.Value == '-' && index > 1 && Rune.IsLetter(glyphs[index - 2].Character));
}
