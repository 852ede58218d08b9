/*
 * Draws a filled box or only its border, then any ink edge on top, with both borders kept inside
 * the box.
 */
using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>A rectangle with round corners: filled, or with a thickness only its border.</summary>
internal sealed class BoxSprite(float cornerRadius, float thickness) : Sprite(thickness > 0 ? "Frame" : "Box")
{
    internal override bool HasRoundEnds(float breadth) => cornerRadius >= breadth / 2;

    internal override void Draw(Painter painter, SKRect box, in Ink ink)
    {
        box = painter.Snap(box);
        // An infinite radius, as a pill has, becomes half the shorter side: 5 for a box of 40 by
        // 10.
        var radius = Math.Min(cornerRadius, Math.Min(box.Width, box.Height) / 2);
        if (thickness > 0)
            DrawBorder(painter, box, radius, ink.Color, thickness);
        else if (ink.Color.A > 0)
            painter.Canvas.DrawRoundRect(box, radius, radius, painter.Fill(ink.Color));

        if (ink.HasEdge)
            DrawBorder(painter, box, radius, ink.EdgeColor, ink.EdgeWidth);
    }

    private static void DrawBorder(Painter painter, SKRect box, float radius, Color color, float width)
    {
        width = painter.Snap(width);
        // A stroke straddles its path, so an outer radius of 8 with width 2 needs a path radius of
        // 7.
        radius = Math.Max(0, radius - width / 2);
        painter.Canvas.DrawRoundRect(box.Inset(width / 2), radius, radius, painter.Stroke(color, width));
    }
}
