using SkiaSharp;

namespace Quarn.Engine.Drawing.Sprites;

/// <summary>A box that blends from one colour to another.</summary>
/// <param name="end">Where the second colour is reached, in fractions of the box from its top-left corner.</param>
internal sealed class GradientSprite(Color from, Color to, SKPoint end, float cornerRadius) : Sprite("Gradient")
{
    private readonly SKShader m_shader =
        SKShader.CreateLinearGradient(default, end, [from.ToSkia(), to.ToSkia()], SKShaderTileMode.Clamp);

    private readonly Sprite m_shape = Box(cornerRadius);

    internal override bool HasRoundEnds(float breadth) => m_shape.HasRoundEnds(breadth);

    internal override void Draw(Painter painter, SKRect box, in Ink ink)
    {
        if (!ink.IsSilhouette)
            DrawBlend(painter, painter.Snap(box), ink.Color);
        m_shape.Draw(painter, box, ink.IsSilhouette ? ink : ink with { Color = Color.Clear });
    }

    // The box is drawn as a unit square, so that one shader serves every size.
    private void DrawBlend(Painter painter, SKRect box, Color tint)
    {
        var radius = Math.Min(cornerRadius, Math.Min(box.Width, box.Height) / 2);
        var paint = painter.Textured(tint, m_shader);
        var saved = painter.Canvas.Save();
        painter.Canvas.Translate(box.Left, box.Top);
        painter.Canvas.Scale(box.Width, box.Height);
        painter.Canvas.DrawRoundRect(SKRect.Create(1, 1), radius / box.Width, radius / box.Height, paint);
        painter.Canvas.RestoreToCount(saved);
    }
}
