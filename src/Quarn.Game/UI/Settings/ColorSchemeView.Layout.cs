/*
 * Draws a row of three buttons, each with a round swatch in the colour of its scheme. The numbers
 * 1 to 3 must agree with the keys and click handlers in Initailize, or a button would show one
 * scheme and pick another.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings;

public sealed partial class ColorSchemeView
{
    private static readonly ButtonStyle s_schemeButton = ButtonStyle.Secondary with { Ground = QuarnColorPalettes.Background1 };

    public static readonly Template<ColorSchemeView> Template = new(view =>
        Row(Space.Small, Scheme(1, out view.m_color1Button), Scheme(2, out view.m_color2Button), Scheme(3, out view.m_color3Button)));

    /// <summary>A button that shows the scheme's swatch.</summary>
    private static Node Scheme(int colorIndex, out QuarnButton button)
    {
        var swatch = Node.Of(new Image { Sprite = Sprite.Circle, Color = QuarnPaletteManager.GetColorForSettings(colorIndex) });
        return Button("", s_schemeButton).MinWidth(0).Padded(Space.Small, Space.Tiny).Grow().Named($"Color{colorIndex}")
            .Containing(swatch.Sized(Sizes.SmallIcon).Bordered(Tone.Card, 4)).Into(out button);
    }
}
