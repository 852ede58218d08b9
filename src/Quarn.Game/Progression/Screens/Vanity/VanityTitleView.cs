using Quarn.Game.UI.Widgets.Pickers;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>A title in its dye's colour, on a plate against which that colour can be read.</summary>
public sealed class VanityTitleView : Component, IColorable
{
    private const float c_ornamentSize = 28;

    private readonly List<Image> m_ornaments = [];
    private QuarnText m_titleText = null!;
    private RowLayout m_line = null!;
    private Image m_plate = null!;

    public void Initialize(string localizedTitle, Color color)
    {
        SetColor(color);
        SetTitle(localizedTitle);
    }

    public void SetColor(Color color)
    {
        (m_titleText.Color, m_plate.Color) = (color, color.Opposite());
        foreach (var ornament in m_ornaments)
            ornament.Color = color;
    }

    public void SetTitle(string localizedTitle)
    {
        m_titleText.SetText(localizedTitle, false);
        m_plate.Owner.SetActive(!string.IsNullOrWhiteSpace(localizedTitle));
    }

    public void SetTextAnchor(ETextAlign textAnchor) =>
        (m_titleText.Align, m_line.Justify) = (textAnchor, textAnchor == ETextAlign.Left ? EAlign.Start : EAlign.Center);

    // Other players' titles arrive as text, so no tag in one is obeyed.
    internal Node Layout(EDropTier rarity, QuarnFontPalettes font)
    {
        var text = Text(font, Tone.Text).Set(label => (label.RichText, label.useColorPalette) = (false, false)).Into(out m_titleText);
        var edge = rarity == EDropTier.common ? null : Ornament(Sprite.Frame(float.PositiveInfinity, Sizes.Hairline)).Filling();
        var plate = Row(Space.Tiny, Jewel(rarity), text, Jewel(rarity), edge).Padded(Space.Small, Sizes.Hairline);
        return Row(Space.None, plate.Also(m_plate = new Image { Sprite = Sprite.Pill })).Into(out m_line);
    }

    private Node? Jewel(EDropTier rarity) => rarity switch
    {
        EDropTier.epic => Ornament(Sprite.Icon("RhombusMedium")).Sized(c_ornamentSize),
        EDropTier.legendary => Ornament(Sprite.Icon("Creation")).Sized(c_ornamentSize),
        _ => null,
    };

    private Node<Image> Ornament(Sprite sprite) => Node.Of(new Image { Sprite = sprite }).Set(m_ornaments.Add);
}
