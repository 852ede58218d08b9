using System.Runtime.InteropServices;
using System.Text;
using Quarn.Engine.Drawing;

namespace Quarn.Engine.Text;

/// <summary>How a stretch of text looks. Without a colour it takes that of its text block.</summary>
internal readonly record struct GlyphStyle(Typeface Face, bool IsItalic, Color? Color);

/// <summary>A character that is shown, and its index in the source text, where tags count too.</summary>
internal readonly record struct Glyph(Rune Character, int Source, GlyphShape Shape, GlyphStyle Style)
{
    public bool IsLineFeed => Character.Value == '\n';

    /// <summary>Thin and no-break spaces hold a number and its unit together, so they do not count.</summary>
    public bool IsSpace => Character.Value is ' ' or '\t';
}

/// <summary>Turns a text into glyphs, obeying the color, b and i tags. Any other angle bracket is shown as it stands.</summary>
internal ref struct Shaper(EFont font)
{
    private const string c_colorTag = "<color=";
    private const int c_longestTag = 24;
    private const float c_columnWidth = 0.56f;

    private int m_boldDepth;
    private int m_italicDepth;
    private Stack<Color>? m_colors;

    private readonly GlyphStyle Style =>
        new(Typeface.Of(font, m_boldDepth > 0), m_italicDepth > 0, m_colors is { Count: > 0 } ? m_colors.Peek() : null);

    public void Shape(ReadOnlySpan<char> text, bool readTags, List<Glyph> glyphs)
    {
        glyphs.Clear();
        var style = Style;
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (readTags && text[index] == '<' && TryObeyTag(text[index..], out length))
            {
                style = Style;
                continue;
            }

            Rune.DecodeFromUtf16(text[index..], out var character, out length);
            if (character.Value == '\n')
                glyphs.Add(new(character, index, default, style));
            else if (character.Value == '\t' || !Rune.IsControl(character))
                glyphs.Add(new(character, index, style.Face.Shape(character.Value == '\t' ? ' ' : character.Value), style));
        }

        if (font == EFont.Columns)
            LineUpColumns(CollectionsMarshal.AsSpan(glyphs));
    }

    // The letters keep their own widths. A line's padding grows until the line is as wide as it would be on a typewriter.
    private static void LineUpColumns(Span<Glyph> glyphs)
    {
        var (start, padding, width) = (0, -1, 0f);
        for (var i = 0; i <= glyphs.Length; i++)
        {
            if (i < glyphs.Length && !glyphs[i].IsLineFeed)
            {
                width += glyphs[i].Shape.Advance;
                if (i > start && glyphs[i].IsSpace && glyphs[i - 1].IsSpace)
                    padding = i;
                continue;
            }

            if (padding >= 0)
                Widen(ref glyphs[padding], Math.Max(0, (i - start) * c_columnWidth - width));
            (start, padding, width) = (i + 1, -1, 0);
        }

        static void Widen(ref Glyph glyph, float by) => glyph = glyph with { Shape = new(glyph.Shape.Id, glyph.Shape.Advance + by) };
    }

    private bool TryObeyTag(ReadOnlySpan<char> rest, out int length)
    {
        length = rest[..Math.Min(rest.Length, c_longestTag)].IndexOf('>') + 1;
        var tag = rest[..length];
        switch (tag)
        {
            case "<b>" or "</b>":
                m_boldDepth = Nest(m_boldDepth, tag);
                return true;
            case "<i>" or "</i>":
                m_italicDepth = Nest(m_italicDepth, tag);
                return true;
            case "</color>":
                m_colors?.TryPop(out _);
                return true;
            default:
                return tag.StartsWith(c_colorTag) && TryPushColor(tag[c_colorTag.Length..^1].Trim('"'));
        }

        static int Nest(int depth, ReadOnlySpan<char> tag) => tag[1] == '/' ? Math.Max(0, depth - 1) : depth + 1;
    }

    private bool TryPushColor(ReadOnlySpan<char> value)
    {
        if (!Color.TryParseHtml(value, out var color))
            return false;

        (m_colors ??= []).Push(color);
        return true;
    }
}
