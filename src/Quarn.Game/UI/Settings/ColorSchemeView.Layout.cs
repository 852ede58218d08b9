using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings;

public sealed partial class ColorSchemeView
{
    public static readonly Template<ColorSchemeView> Template = new(view =>
        Row(Space.Small, view.Scheme(1, "Foundry"), view.Scheme(2, "Paper"), view.Scheme(3, "Deep Sea")));

    private Node Scheme(int colorIndex, string name)
    {
        var swatch = Node.Of(new Image { Sprite = Sprite.Circle, Color = QuarnPaletteManager.GetColorForSettings(colorIndex) });
        return m_allColorButtons.Button(colorIndex, name).Spaced(Space.Small)
            .Containing(swatch.Sized(Sizes.SmallIcon).Bordered(Tone.Card, 4));
    }
}
