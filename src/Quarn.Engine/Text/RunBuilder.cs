/*
 * Begin names the list and font size that later runs go to, Add collects glyphs, and a change of
 * style or a call to Flush turns them into a blob in that list. A text must end with Flush, or its
 * last glyphs would land in the next text's list.
 */
using System.Runtime.InteropServices;
using Quarn.Engine.Drawing;
using SkiaSharp;

namespace Quarn.Engine.Text;

/// <summary>Gathers placed glyphs into runs of one style each, which are drawn with one call. A renderer's texts share one.</summary>
internal sealed class RunBuilder : IDisposable
{
    private readonly SKTextBlobBuilder m_builder = new();
    private readonly Dictionary<(Typeface Face, bool IsItalic), SKFont> m_fonts = [];
    private readonly List<ushort> m_ids = [];
    private readonly List<SKPoint> m_places = [];
    private List<(SKTextBlob Glyphs, Color? Color)> m_runs = [];
    private GlyphStyle m_style;
    private float m_fontSize;

    public void Begin(List<(SKTextBlob Glyphs, Color? Color)> runs, float fontSize) => (m_runs, m_fontSize) = (runs, fontSize);

    public void Add(GlyphShape shape, in GlyphStyle style, Vector2 pen)
    {
        // Flush reads the old style, so it must run before the new one is stored.
        if (style != m_style)
            Flush();

        m_style = style;
        m_ids.Add(shape.Id);
        m_places.Add(pen.ToSkia());
    }

    public void Flush()
    {
        // The first Add usually gets here with nothing gathered and no face set yet.
        if (m_ids.Count == 0)
            return;

        ref var font = ref CollectionsMarshal.GetValueRefOrAddDefault(m_fonts, (m_style.Face, m_style.IsItalic), out _);
        font ??= m_style.Face.CreateFont(m_fontSize, m_style.IsItalic);
        // A cached font may still have the size of another text.
        font.Size = m_fontSize;
        m_builder.AddPositionedRun(CollectionsMarshal.AsSpan(m_ids), font, CollectionsMarshal.AsSpan(m_places));
        m_runs.Add((m_builder.Build()!, m_style.Color));
        m_ids.Clear();
        m_places.Clear();
    }

    public void Dispose()
    {
        m_builder.Dispose();
        foreach (var font in m_fonts.Values)
            font.Dispose();
    }
}
