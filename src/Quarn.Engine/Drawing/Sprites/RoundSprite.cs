/*
 * Fits a circle into its box, filled or, with a positive thickness, stroked, and lays any edge
 * over it.
 */
using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>A disc, or with a thickness a ring.</summary>
internal sealed class RoundSprite(float thickness) : Sprite(thickness > 0 ? "Ring" : "Circle")
{
    internal override SKRect Place(SKRect box, bool preserveAspect) => Fit(box, Vector2.One);

    internal override void Draw(Painter painter, SKRect box, in Ink ink)
    {
        // A stroke straddles its path, so a ring of thickness 4 is inset by 2 to keep its rim
        // within the box.
        painter.Canvas.DrawOval(
            box.Inset(thickness / 2), thickness > 0 ? painter.Stroke(ink.Color, thickness) : painter.Fill(ink.Color));
        if (ink.HasEdge)
            painter.Canvas.DrawOval(box.Inset(ink.EdgeWidth / 2), painter.Stroke(ink.EdgeColor, ink.EdgeWidth));
    }

    internal override bool TryDrawArc(Painter painter, SKRect box, float degrees, in Ink ink)
    {
        // Skia counts angles clockwise from three o'clock, so -90 starts at the top.
        if (thickness > 0)
            painter.Canvas.DrawArc(box.Inset(thickness / 2), -90, degrees, useCenter: false, painter.Stroke(ink.Color, thickness));
        return thickness > 0;
    }
}
