namespace Quarn.Game.UI.Palette;

/// <summary>The six colours of one look of a layered button.</summary>
public sealed class GDColorPalletteDefinition
{
    public List<GDColor> m_colors = [];
    public GDColorPallettes m_name;
    public GDColorPalletteTypes m_type;

    public List<Color> GetColors() => m_colors.ConvertAll(GDColorManager.GetColorByName);
}

/// <summary>The looks of the layered buttons, by <see cref="GDColorPallettes"/>.</summary>
public sealed class GDColorPalletteDatabase
{
    public List<GDColorPalletteDefinition> m_pallettes = [];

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
}

/// <summary>Resolves the looks of the layered buttons.</summary>
public static class GDColorPalletteManager
{
    private static readonly RuntimeLocal<GDColorPalletteDatabase> m_PalletteDatabase =
        new(() => PaletteFile.Load<GDColorPalletteDatabase>("GDPalletteDatabase"));

    public static List<Color> GetPalletteByName(GDColorPallettes name)
    {
        if (m_PalletteDatabase.Value.m_pallettes.ElementAtOrDefault((int)name) is { } definition)
            return definition.GetColors();

        Log.Warning($"Oops! The GDColorPallette {name} you tried to set does not exist.");
        return [];
    }

    public static List<GDColorPallettes> GetPalettesOfType(GDColorPalletteTypes type) =>
        [.. m_PalletteDatabase.Value.m_pallettes.Where(each => each.m_type == type).Select(each => each.m_name)];
}
