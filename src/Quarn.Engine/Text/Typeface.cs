using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quarn.Engine.Text;

/// <summary>One embedded face, and the widths of its characters as fractions of the font size. It never changes.</summary>
internal sealed class Typeface
{
    private const float c_measuringSize = 256;
    private const float c_italicSkew = -0.2f;

    // Latin-1 is measured ahead; anything else when it is met.
    private const int c_commonCharacters = 256;

    private static readonly Lazy<Typeface> s_regular = new(() => new("OpenSans-Regular"));
    private static readonly Lazy<Typeface> s_semiBold = new(() => new("OpenSans-SemiBold"));
    private static readonly Lazy<Typeface> s_bold = new(() => new("OpenSans-Bold"));
    private static readonly Lazy<Typeface> s_title = new(() => new("OpenSans_SemiCondensed-Bold"));

    private readonly SKTypeface m_face;
    private readonly SKFont m_ruler;
    private readonly GlyphShape[] m_common;

    private Typeface(string file)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(file + ".ttf");
        using var data = SKData.Create(stream);
        m_face = SKTypeface.FromData(data);
        m_ruler = CreateFont(c_measuringSize, italic: false);
        m_common = [.. Enumerable.Range(0, c_commonCharacters).Select(Measure)];
    }

    public static Typeface Of(EFont font, bool bold) => (font switch
    {
        EFont.Title => s_title,
        _ when bold || font == EFont.Bold => s_bold,
        EFont.SemiBold => s_semiBold,
        _ => s_regular,
    }).Value;

    public GlyphShape Shape(int codePoint) => codePoint < c_commonCharacters ? m_common[codePoint] : Measure(codePoint);

    /// <summary>Unhinted across, so that a text has the same proportions at every scale of the window.</summary>
    public SKFont CreateFont(float size, bool italic) => new(m_face, size, skewX: italic ? c_italicSkew : 0)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        LinearMetrics = true,
        Subpixel = true,
    };

    // A face that lacks one of the spaces of other widths, such as the narrow one that some cultures put before AM and PM,
    // would draw the box of a missing letter in its place: the plain space stands in for it.
    private GlyphShape Measure(int codePoint)
    {
        var id = m_ruler.GetGlyph(codePoint);
        if (id == 0 && codePoint != ' ' && Rune.IsValid(codePoint)
            && Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.SpaceSeparator)
            return Measure(' ');

        Span<float> width = stackalloc float[1];
        m_ruler.GetGlyphWidths([id], width, []);
        return new(id, width[0] / c_measuringSize);
    }
}

/// <summary>A glyph of a face, and the room that it takes.</summary>
internal readonly record struct GlyphShape(ushort Id, float Advance);
