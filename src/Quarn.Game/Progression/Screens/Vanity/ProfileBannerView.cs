using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>The badge at the head of the profile page, between ribbons: the rarer the dye, the more of them.</summary>
public sealed class ProfileBannerView : BadgeView
{
    private const float c_medalSize = 260;
    private const float c_longestRibbon = 220;
    private const float c_ribbonStep = 45;

    private readonly List<Image> m_bannerBits = [];

    public override void SetColor(Color color)
    {
        foreach (var bit in m_bannerBits)
            bit.Color = color;
    }

    // The medal is one of the banner's bits, so that it takes the dye with the ribbons.
    internal override Node Layout(EDropTier rarity)
    {
        var medal = Medal(rarity).Sized(c_medalSize);
        m_bannerBits.Add(m_backgroundImage);
        return Row(Space.Tiny, Wing(rarity, EAlign.End), medal, Wing(rarity, EAlign.Start)).Justified(EAlign.Center);
    }

    private Node Wing(EDropTier rarity, EAlign towardsMedal) =>
        Column(Space.Small, [.. Enumerable.Range(0, (int)rarity + 1).Select(Ribbon)]).Aligned(towardsMedal);

    private Node Ribbon(int index) =>
        Node.Of(new Image { Sprite = Sprite.Pill }).Set(m_bannerBits.Add).Bordered(Tone.Slate)
            .Width(c_longestRibbon - index * c_ribbonStep).Height(Space.Small);
}
