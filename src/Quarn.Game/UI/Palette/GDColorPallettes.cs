namespace Quarn.Game.UI.Palette;

/// <summary>The sets of six colours that a layered button can wear.</summary>
public enum GDColorPallettes
{
    GDButton_Blue,
    GDButton_Red,
    GDButton_Green,
    GDButton_Yellow,
    GDButton_DarkBlue,
    MasteryRarity_Common,
    MasteryRarity_Uncommon,
    MasteryRarity_Rare,
    MasteryRarity_Epic,
    MasteryRarity_Legendary,
    MasteryRarity_Master,
    GDButton_Gray,
    PalletteCount,
    Null,
}

/// <summary>What a set of colours is meant for.</summary>
public enum GDColorPalletteTypes
{
    GDButton,
    MasteryRarity,
    TypeCount,
}
