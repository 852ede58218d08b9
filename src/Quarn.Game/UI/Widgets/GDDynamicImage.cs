namespace Quarn.Game.UI.Widgets;

/// <summary>An image that is loaded by name, and can take its picture's size.</summary>
public sealed class GDDynamicImage : Image
{
    public string resourcePath = "";
    public bool envelopeParent;
    public Sprite? baseSprite;
    public bool loaded;

    public EImageType Type { get; set; }

    public string GetResourceName() => Sprite?.Name ?? "";

    /// <remarks>There are no themes, and sizing is asked for separately, so the two flags change nothing.</remarks>
    public void SetBaseSprite(string path, bool ignoreTheme = false, bool autoResize = false) =>
        (Sprite, resourcePath) = (Sprite.Load(path), path);

    public void SizeSprite(bool autoResize)
    {
        if (Type != EImageType.Filled && !(autoResize && Type == EImageType.Simple))
            return;

        SetNativeSize();
        if (!envelopeParent)
            return;

        var cover = Owner.GetOrAdd<AspectCover>();
        if (Sprite is { Size: { Y: > 0 } size })
            cover.Ratio = size.X / size.Y;
    }
}
