/*
 * Builds the display name and colour of a dye once, at initialization, and reads the rest from the
 * record. Salvaging is passed on to the construction controller, with the dye itself as the item
 * that is given up.
 */
using Quarn.Game.UI.Palette;

namespace Quarn.Game.Data.Definitions.Profile;

/// <summary>A colour for the player's profile. It is listed on no sub tab.</summary>
public sealed class Dye : ItemDefinition<RDDye>, ISubTabItemModel, IDustable
{
    /// <summary>
    /// Indexed by the numeric value of EDropTier, so the order must follow that enum. The trailing
    /// spaces separate the prefix from the colour name.
    /// </summary>
    private static readonly string[] s_rarityNames = ["", "Shiny ", "Diamond ", "Starfoil "];

    private ConstructionController m_constructionController = null!;

    public string readableName { get; private set; } = "";

    public Color color { get; private set; }

    public override string readableItemName => readableName;
    public EDropTier rarity => m_referenceData.rarity;
    public string infoText => m_referenceData.infoText;
    public override string infoImageSource => m_referenceData.infoImageSource;

    public SubTab? subTab => null;
    public SubTab? researchableSubTab => null;
    public Section? section => null;
    public Section? researchableSection => null;

    public string dustInputItem => reference;
    public long dustOutputAmount => m_referenceData.dustOutputAmount;

    public bool Dust(long count) => m_constructionController.DustBrelkStyleItem(this, count);

    public override void Initialize(RDDye referenceData)
    {
        base.Initialize(referenceData);
        m_constructionController = QuarnGame.Get().constructionController;
        // Rarity value 1 with the colour name "Red" gives "Shiny Red Dye", and value 0 gives "Red
        // Dye". A value beyond the table yields null, which adds no prefix instead of throwing.
        readableName = $"{s_rarityNames.ElementAtOrDefault((int)rarity)}{referenceData.readableColorName} Dye";
        color = ColorHelper.HexToRGB(referenceData.color);
    }
}
