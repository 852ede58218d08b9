/*
 * Paints a synthetic scene onto whatever canvas the caller passes, so that a window and a memory
 * surface can be measured on the same work. Constructing the object loads the embedded font,
 * formats the label texts and renders the glow sprites; after that, Draw clears the canvas, paints
 * the cards and lays the glows over them. The picture depends only on the frame number. The paints
 * are shared and recoloured in the course of a frame, so one instance must not draw on two threads
 * at once.
 */
using SkiaSharp;

namespace Quarn.BareWindow;

/// <summary>
/// One busy page at 540×960: 8 cards, 64 labels, 48 bars and 300 glow sprites, the glow drawn from one cached gradient
/// sprite. Bars and glows move with the frame number, so that no frame repeats the last.
/// </summary>
internal sealed class BusyPage : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private const int c_cards = 8;
    private const int c_labelsPerCard = 8;
    private const int c_barsPerCard = 6;
    private const int c_glows = 300;
    private const int c_glowSizes = 5;
    private const float c_margin = 12;
    /// <summary>
    /// What is left after nine margins, shared by eight cards: (960 - 12 * 9) / 8 = 106.5. The last
    /// card thus ends at 948, one margin above the bottom.
    /// </summary>
    private const float c_cardHeight = (Height - c_margin * (c_cards + 1)) / c_cards;

    private static readonly SKColor s_background = new(0x16, 0x1A, 0x22);
    private static readonly SKColor s_card = new(0x24, 0x2A, 0x36);
    private static readonly SKColor s_border = new(0x3A, 0x44, 0x56);
    private static readonly SKColor s_text = new(0xE8, 0xEC, 0xF2);
    private static readonly SKColor s_track = new(0x12, 0x15, 0x1C);
    private static readonly SKColor s_bar = new(0xFF, 0xA2, 0x3A);
    private static readonly SKColor s_glow = new(0xFF, 0xC0, 0x70);

    private readonly SKTypeface m_typeface;
    private readonly SKFont m_font;
    private readonly SKPaint m_fill = new() { IsAntialias = true };
    private readonly SKPaint m_stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
    private readonly SKPaint m_glow = new() { BlendMode = SKBlendMode.SrcOver };
    private readonly SKImage[] m_glowSprites = [.. Enumerable.Range(0, c_glowSizes).Select(i => DrawGlowSprite(GlowSize(i)))];
    private readonly string[] m_labels = new string[c_cards * c_labelsPerCard];

    public BusyPage()
    {
        using var face = typeof(BusyPage).Assembly.GetManifestResourceStream("OpenSans-SemiBold.ttf")!;
        m_typeface = SKTypeface.FromStream(face);
        m_font = new SKFont(m_typeface, 15);
        // The multiplier scatters the amounts, and the remainder keeps them under 1,000: i = 8
        // gives 1096 % 1000, so "Label 9: 96 of 1,000".
        for (var i = 0; i < m_labels.Length; i++)
            m_labels[i] = $"Label {i + 1}: {i * 137 % 1000:N0} of 1,000";
    }

    public void Draw(SKCanvas canvas, long frame)
    {
        canvas.Clear(s_background);
        for (var card = 0; card < c_cards; card++)
            DrawCard(canvas, card, frame);
        DrawGlows(canvas, frame);
    }

    public void Dispose()
    {
        Array.ForEach(m_glowSprites, sprite => sprite.Dispose());
        m_fill.Dispose();
        m_stroke.Dispose();
        m_glow.Dispose();
        m_font.Dispose();
        m_typeface.Dispose();
    }

    private void DrawCard(SKCanvas canvas, int card, long frame)
    {
        var top = c_margin + card * (c_cardHeight + c_margin);
        var bounds = new SKRect(c_margin, top, Width - c_margin, top + c_cardHeight);
        m_fill.Color = s_card;
        canvas.DrawRoundRect(bounds, 10, 10, m_fill);
        m_stroke.Color = s_border;
        canvas.DrawRoundRect(bounds, 10, 10, m_stroke);

        // Labels in two columns of four, bars in one column beside them.
        m_fill.Color = s_text;
        for (var i = 0; i < c_labelsPerCard; i++)
        {
            // The integer division picks the column and the remainder the row: label 5 lands in
            // column 1, row 1, at 194 across and 48 below the card's top.
            var x = bounds.Left + 12 + i / 4 * 170;
            var y = bounds.Top + 24 + i % 4 * 24;
            canvas.DrawText(m_labels[card * c_labelsPerCard + i], x, y, SKTextAlign.Left, m_font, m_fill);
        }

        var barLeft = bounds.Left + 350;
        var barWidth = bounds.Right - 12 - barLeft;
        for (var i = 0; i < c_barsPerCard; i++)
        {
            var y = bounds.Top + 14 + i * 15;
            // Each bar starts at its own offset and refills every 100 frames. Card 1, bar 2 at
            // frame 40 gives (40 + 31 + 34) % 100 = 5, a share of 0.05. Dividing by a float keeps
            // the fraction.
            var share = (frame + card * 31 + i * 17) % 100 / 100f;
            m_fill.Color = s_track;
            canvas.DrawRoundRect(new SKRect(barLeft, y, barLeft + barWidth, y + 9), 4, 4, m_fill);
            m_fill.Color = s_bar;
            canvas.DrawRoundRect(new SKRect(barLeft, y, barLeft + barWidth * share, y + 9), 4, 4, m_fill);
        }
    }

    private void DrawGlows(SKCanvas canvas, long frame)
    {
        for (var i = 0; i < c_glows; i++)
        {
            // The remainders wrap the centres round the page, across every 180 frames and down
            // every 480. A sprite near an edge is cut off there, not continued on the other side.
            var x = (i * 97 + frame * 3) % Width;
            var y = (i * 193 + frame * 2) % Height;
            var sprite = m_glowSprites[i % c_glowSizes];
            // White leaves the sprite's own colour alone, so only the alpha counts. It runs from
            // 80 to 200, which fits in a byte.
            m_glow.Color = SKColors.White.WithAlpha((byte)(80 + i % 7 * 20));
            canvas.DrawImage(sprite, x - sprite.Width / 2, y - sprite.Height / 2, SKSamplingOptions.Default, m_glow);
        }
    }

    private static int GlowSize(int index) => 24 + index * 10;

    // Drawn once, in its colour and at its size, so that a frame only copies it: a blur, a gradient or a tint each frame
    // would cost several times the page.
    private static SKImage DrawGlowSprite(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var paint = new SKPaint();
        var middle = new SKPoint(side / 2f, side / 2f);
        // Fades to the same colour at alpha 0, not to transparent black, which would darken the
        // rim.
        paint.Shader = SKShader.CreateRadialGradient(
            middle, side / 2f, [s_glow, s_glow.WithAlpha(0)], SKShaderTileMode.Clamp);
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(middle, side / 2f, paint);
        paint.Shader.Dispose();
        return surface.Snapshot();
    }
}
