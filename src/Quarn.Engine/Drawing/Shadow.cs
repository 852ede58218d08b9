using Quarn.Engine.Tree;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>Draws the silhouette of the graphic on its object behind it.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = Color.Black.WithAlpha(0.5f);

    public Vector2 Offset { get; set; } = new(0, -4);

    /// <summary>How far the edge fades out. It is dear: keep it for a popup or two, and use a glow sprite elsewhere.</summary>
    public float Blur
    {
        get;
        init => (field, BlurFilter) = (value, value > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, value / 2) : null);
    }

    internal SKMaskFilter? BlurFilter { get; private init; }

    internal float Reach => Offset.Length() + Blur * 1.5f;
}
