using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings;

public sealed partial class ColorSchemeView
{
    public static readonly Template<ColorSchemeView> Template = new(view =>
        Row(Space.Small, view.Scheme(1), view.Scheme(2), view.Scheme(3)));

    /// <summary>A button that shows the scheme's swatch.</summary>
    private Node Scheme(int colorIndex)
    {
        var swatch = Node.Of(new Image { Sprite = Sprite.Circle, Color = QuarnPaletteManager.GetColorForSettings(colorIndex) });
        return m_allColorButtons.Button(colorIndex, "").Named($"Color{colorIndex}")
            .Containing(swatch.Sized(Sizes.SmallIcon).Bordered(Tone.Card, 4));
    }
}
