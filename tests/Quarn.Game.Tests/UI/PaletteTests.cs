/*
 * Checks the colour schemes, the looks of the layered buttons and the colour helpers against
 * shipped content. A scheme has to be selected and its database loaded before palettes are
 * compared with their enums and text colours measured against the grounds they stand on. Contrast
 * does that measuring from the relative luminance of two colours.
 */
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Palette;

namespace Quarn.Game.Tests.UI;

public sealed class PaletteTests : IDisposable
{
    private readonly EngineRig m_rig = new(new() { ShippedContent = true });

    public void Dispose() => m_rig.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_scheme_is_complete_in_order_and_legible(int scheme)
    {
        // The index picks the scheme that the next call loads, so the order of the two matters.
        QuarnPaletteManager.SetColorIndex(scheme);
        QuarnPaletteManager.SetColorDatabase();
        var database = QuarnPaletteManager.m_paletteDatabase!;

        // The range drops the last enum value, which has no palette. The lists must also follow
        // the order of the enum, so a new member needs its palette at the same position, before
        // that last value.
        Assert.Equal(Enum.GetValues<QuarnColorPalettes>()[..^1], database.colorPalettes.Select(each => each.name));
        Assert.Equal(Enum.GetValues<QuarnFontPalettes>()[..^1], database.fontPalettes.Select(each => each.name));
        Assert.Equal(Enum.GetValues<QuarnImagePalettes>()[..^1], database.imagePalettes.Select(each => each.name));
        Assert.All(database.imagePalettes, each => Assert.NotNull(Shapes.Find(each.sprite)));

        // Every ink is paired with every ground, 6 * 4 = 24 pairs, as any of them may meet on a
        // panel. A button's ink is measured only on its own ground.
        var onPanels =
            from ink in new[] { Tone.Text, Tone.Quiet, Tone.Accent, Tone.Progress, Tone.Good, Tone.Bad }
            from ground in new[] { Tone.Background, Tone.Chrome, Tone.Card, Tone.Raised }
            select (ink, ground);
        var onButtons = new[] { ButtonStyle.Primary, ButtonStyle.Secondary, ButtonStyle.Good, ButtonStyle.Bad }
            .Select(style => (style.Ink, style.Ground));
        // 4.5 is the least contrast that WCAG level AA asks of normal text, and 21 is black on
        // white, the most there can be.
        Assert.All(onPanels.Concat(onButtons), pair => Assert.InRange(Contrast(pair.Item1.ToColor(), pair.Item2.ToColor()), 4.5, 21));
    }

    [Fact]
    public void Every_look_of_a_layered_button_has_its_six_colours()
    {
        var looks = Enum.GetValues<GDColorPalletteTypes>().SelectMany(GDColorPalletteManager.GetPalettesOfType).ToList();

        // Looks are gathered type by type, so one that is assigned to no type leaves the count
        // short.
        Assert.Equal((int)GDColorPallettes.PalletteCount, looks.Count);
        Assert.All(looks, look => Assert.Equal(6, GDColorPalletteManager.GetPalletteByName(look).Count));
    }

    [Fact]
    public void Colours_convert_to_and_from_text_and_brighten_toward_yellow()
    {
        // Half a channel is 127.5, which rounds up to 128, or 80 in hex.
        Assert.Equal("#FF8000FF", ColorHelper.RGBAToHex(new(1, 0.5f, 0)));
        Assert.Equal("#FF8000", ColorHelper.RGBToHex(new(1, 0.5f, 0)));
        Assert.Equal(Color.Red, ColorHelper.HexToRGB("ff0000"));
        // Six digits give an opaque colour, and the fourth pair is the alpha. The leading # is
        // optional.
        Assert.Equal(Color.Green.WithAlpha(128 / 255f), ColorHelper.HexToRGB("#00FF0080"));
        // The hue goes a fifth of the way to yellow at 60 degrees: red moves from 0 to 12, and
        // blue from 240 to 276, upward through 360, as a fifth of 180 is 36.
        Assert.Equal(12, ColorHelper.GetBrelkHighlight(Color.Red).ToHsv().Hue * 360, 0.01);
        Assert.Equal(276, ColorHelper.GetBrelkHighlight(Color.Blue).ToHsv().Hue * 360, 0.01);
    }

    /// <summary>
    /// The lighter colour is divided by the darker, so the order of the arguments does not matter.
    /// The 0.05 keeps black from dividing by zero and sets the limit at 1.05 / 0.05 = 21. Alpha is
    /// not considered.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (first, second) = (Luminance(a) + 0.05, Luminance(b) + 0.05);
        return Math.Max(first, second) / Math.Min(first, second);

        static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

        // Undoes the sRGB curve, since the luminance weights hold only for linear light.
        static double Linear(double channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
    }
}
