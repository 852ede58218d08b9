using Quarn.Engine.Geometry;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>The way in which a partly filled image is uncovered.</summary>
public enum EFillMethod
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite in the graphic's colour, or without one a plain rectangle. It may be only partly filled.</summary>
public class Image : Graphic
{
    private const float c_hollowEdgeWidth = 2;

    private (SKRect Box, float Degrees, SKPath? Path) m_wedge;

    public Sprite? Sprite { get; set; }

    /// <summary>Keeps a bitmap's proportions. Icons always keep theirs, and shapes have none.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Off, only the edge of a shape is drawn.</summary>
    public bool FillCenter { get; set; } = true;

    public EFillMethod FillMethod { get; set; }

    /// <summary>How much is shown, from 0 to 1. What is not a number, such as nothing out of nothing, counts as 0.</summary>
    public float FillAmount
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    /// <summary>Gives the object the sprite's own size, if the sprite has one.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { Size.X: > 0 })
            Transform.Size = Sprite.Size;
    }

    internal override Look? Look => (Sprite ?? Sprite.Rectangle).Look is { } source
        ? new(source, FillAmount, (int)FillMethod | (FillCenter ? 1 << 8 : 0) | (PreserveAspect ? 1 << 9 : 0))
        : null;

    internal override void Draw(Painter painter, Rect rect, in Ink ink)
    {
        if (FillAmount == 0 || rect.IsEmpty)
            return;

        var sprite = Sprite ?? Sprite.Rectangle;
        var box = sprite.Place(rect.ToSkia(), PreserveAspect);
        var used = FillCenter ? ink : new Ink(Color.Clear, ink.Tint, ink.Color, Math.Max(ink.EdgeWidth, c_hollowEdgeWidth));
        if (FillAmount == 1)
            sprite.Draw(painter, box, used);
        else if (FillMethod is EFillMethod.Clockwise or EFillMethod.Anticlockwise)
            DrawSector(painter, sprite, box, used);
        else
            DrawBand(painter, sprite, box, used);
    }

    private void DrawBand(Painter painter, Sprite sprite, SKRect box, in Ink ink)
    {
        var isLevel = FillMethod is EFillMethod.LeftToRight or EFillMethod.RightToLeft;
        var (length, breadth) = isLevel ? (box.Width, box.Height) : (box.Height, box.Width);
        var filled = length * FillAmount;

        // A bar with round ends is shortened instead of cut, so that its head stays round.
        var shown = sprite.HasRoundEnds(breadth) ? Band(box, Math.Min(length, Math.Max(filled, breadth))) : box;
        var saved = painter.Canvas.Save();
        if (shown == box || filled < breadth)
            painter.Canvas.ClipRect(Band(box, filled));
        sprite.Draw(painter, shown, ink);
        painter.Canvas.RestoreToCount(saved);
    }

    private SKRect Band(SKRect box, float length) => FillMethod switch
    {
        EFillMethod.LeftToRight => box with { Right = box.Left + length },
        EFillMethod.RightToLeft => box with { Left = box.Right - length },
        EFillMethod.BottomToTop => box with { Top = box.Bottom - length },
        _ => box with { Bottom = box.Top + length },
    };

    private void DrawSector(Painter painter, Sprite sprite, SKRect box, in Ink ink)
    {
        var degrees = FillAmount * (FillMethod == EFillMethod.Clockwise ? 360 : -360);
        if (sprite.TryDrawArc(painter, box, degrees, ink))
            return;

        var saved = painter.Canvas.Save();
        painter.Canvas.ClipPath(Wedge(box, degrees), antialias: true);
        sprite.Draw(painter, box, ink);
        painter.Canvas.RestoreToCount(saved);
    }

    private SKPath Wedge(SKRect box, float degrees)
    {
        if (m_wedge.Path is { } kept && m_wedge.Box == box && m_wedge.Degrees == degrees)
            return kept;

        var radius = box.Width + box.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        builder.ArcTo(new SKRect(box.MidX, box.MidY, box.MidX, box.MidY).Inset(-radius), -90, degrees, forceMoveTo: false);
        builder.Close();
        m_wedge.Path?.Dispose();
        m_wedge = (box, degrees, builder.Detach());
        return m_wedge.Path;
    }
}
