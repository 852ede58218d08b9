using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Quarn.Engine.Drawing;
using Quarn.Engine.Layout;

namespace Quarn.Engine.Text;

/// <summary>A text in a rectangle. It is shaped once for each change, and is sharp at any scale.</summary>
public partial class TextBlock : Graphic, IContentSize
{
    private readonly List<Glyph> m_glyphs = [];
    private readonly List<Line> m_measuredLines = [];
    private float m_measuredAtWidth = float.NaN;
    private float m_widestLine;
    private bool m_isShaped;
    private bool m_isFolded;

    /// <summary>The source, tags and all. Null is taken as empty.</summary>
    [AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public EFont Font
    {
        get;
        set => Change(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 32;

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight
    {
        get;
        set => Change(ref field, value);
    } = 1.3f;

    public ETextAlign Align
    {
        get;
        set => Change(ref field, value);
    }

    public EVerticalAlign VerticalAlign
    {
        get;
        set => Change(ref field, value);
    } = EVerticalAlign.Middle;

    /// <summary>
    /// Whether a line feed is drawn as a space wherever the whole text then fits on one line, as a name and its figures do
    /// that are given on two lines for a narrow place.
    /// </summary>
    public bool FoldsLineFeeds
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether lines break at the rectangle's width. They always break at a line feed.</summary>
    public bool Wrap
    {
        get;
        set => Change(ref field, value);
    } = true;

    public ETextOverflow Overflow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The smallest size that <see cref="ETextOverflow.Shrink"/> goes to.</summary>
    public float MinFontSize
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = 22;

    /// <summary>The most lines that the text asks room for; any further ones overflow.</summary>
    public int MaxLines
    {
        get;
        set => Change(ref field, Math.Max(1, value));
    } = int.MaxValue;

    /// <summary>Off, tags are shown as they stand: for whatever a player has typed.</summary>
    public bool RichText
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>
    /// Whether line feeds at the end each start a line of their own, as the caret of a field needs. Otherwise they are
    /// drawn and measured as nothing.
    /// </summary>
    public bool KeepsFinalLineFeeds
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The text as it is read, without its tags.</summary>
    public string PlainText => string.Concat(Glyphs.ToArray().Select(glyph => glyph.Character));

    public float NaturalWidth
    {
        get
        {
            Shape();
            return MathF.Ceiling(m_widestLine * FontSize);
        }
    }

    private ReadOnlySpan<Glyph> Glyphs
    {
        get
        {
            Shape();
            return CollectionsMarshal.AsSpan(m_glyphs);
        }
    }

    /// <summary>An empty text is one line high, so that a row does not jump when it is filled.</summary>
    public float NaturalHeight(float width)
    {
        Shape();
        Fold(width);
        var limit = Wrap && width > 0 && width < NaturalWidth ? width / FontSize : float.PositiveInfinity;
        if (limit != m_measuredAtWidth)
            Measure(limit);
        return MathF.Ceiling(Math.Min(m_measuredLines.Count, MaxLines) * LineHeight * FontSize);
    }

    private void Shape()
    {
        if (m_isShaped)
            return;

        (m_isShaped, m_isFolded) = (true, false);
        new Shaper(Font).Shape(Text, RichText, m_glyphs);
        Fold(float.PositiveInfinity);
        Measure(float.PositiveInfinity);
        m_widestLine = WidestOf(m_measuredLines);
    }

    private void Measure(float width)
    {
        LineBreaker.Break(Glyphs, width, m_measuredLines, KeepsFinalLineFeeds);
        m_measuredAtWidth = width;
    }

    /// <summary>
    /// Turns the line feeds into spaces, or back, by whether the text fits on one line at its own size in that width; a width
    /// not yet known takes one line.
    /// </summary>
    private void Fold(float width)
    {
        if (!FoldsLineFeeds)
            return;

        var fold = width <= 0 || OneLineWidth() * FontSize <= width + LineBreaker.Slack * FontSize;
        if (fold == m_isFolded)
            return;

        m_isFolded = fold;
        for (var i = 0; i < m_glyphs.Count; i++)
        {
            var glyph = m_glyphs[i];
            if (glyph.Source < Text.Length && Text[glyph.Source] == '\n')
                m_glyphs[i] = glyph with { Character = new(fold ? ' ' : '\n'), Shape = fold ? glyph.Style.Face.Shape(' ') : default };
        }
        (m_measuredAtWidth, m_fittedTo) = (float.NaN, null);
    }

    private float OneLineWidth()
    {
        var width = 0f;
        foreach (var glyph in m_glyphs)
            width += glyph.IsLineFeed ? glyph.Style.Face.Shape(' ').Advance : glyph.Shape.Advance;
        return width;
    }

    private static float WidestOf(List<Line> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        return widest;
    }

    // A counter that ticks keeps its size most of the time, and then the layout around it is left alone.
    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        var before = m_isShaped && Owner is { ActiveInHierarchy: true } ? WantedSize() : (Vector2?)null;
        (setting, m_isShaped, m_fittedTo) = (value, false, null);
        if (before is null || before != WantedSize())
            Owner?.InvalidateLayout();
    }

    private Vector2 WantedSize() => new(NaturalWidth, NaturalHeight(Transform.Width));
}
