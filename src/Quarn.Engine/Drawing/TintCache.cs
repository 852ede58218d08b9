using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>
/// Keeps what tinting needs for the colours in use. Without a graphics card, a texture that is tinted as it is drawn costs
/// some twenty times as much as a plain one, so small textures are tinted once, into a copy.
/// </summary>
internal sealed class TintCache : IDisposable
{
    private const int c_mostEntries = 128;

    private static readonly SKSamplingOptions s_smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<SKColor, SKColorFilter> m_filters = [];
    private readonly Dictionary<(SKImage Texture, SKColor Tint), SKShader> m_shaders = [];

    /// <summary>Multiplies by a tint, leaving its alpha aside. White needs no filter.</summary>
    public SKColorFilter? Filter(Color tint) => Opaque(tint) == SKColors.White
        ? null
        : Find(m_filters, Opaque(tint), static color => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate));

    /// <summary>A tinted copy of a texture, stretched over the unit square. The tint's alpha is left aside.</summary>
    public SKShader Shader(SKImage texture, Color tint) =>
        Find(m_shaders, (Texture: texture, Tint: Opaque(tint)), static key => CreateShader(key.Texture, key.Tint));

    public void Dispose()
    {
        Empty(m_filters);
        Empty(m_shaders);
    }

    private static SKColor Opaque(Color tint) => tint.WithAlpha(1).ToSkia();

    private static SKShader CreateShader(SKImage texture, SKColor tint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(texture.Width, texture.Height));
        using var multiply = new SKPaint { BlendMode = SKBlendMode.Modulate };
        surface.Canvas.Clear(tint);
        surface.Canvas.DrawImage(texture, 0, 0, SKSamplingOptions.Default, multiply);

        using var copy = surface.Snapshot();
        var toUnitSquare = SKMatrix.CreateScale(1f / texture.Width, 1f / texture.Height);
        return copy.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_smooth, toUnitSquare);
    }

    // Only colours that are being animated fill a table, and those are not asked for again.
    private static TValue Find<TKey, TValue>(Dictionary<TKey, TValue> table, TKey key, Func<TKey, TValue> create)
        where TKey : notnull
        where TValue : IDisposable
    {
        if (table.TryGetValue(key, out var value))
            return value;

        if (table.Count == c_mostEntries)
            Empty(table);
        return table[key] = create(key);
    }

    private static void Empty<TKey, TValue>(Dictionary<TKey, TValue> table)
        where TKey : notnull
        where TValue : IDisposable
    {
        foreach (var value in table.Values)
            value.Dispose();
        table.Clear();
    }
}
