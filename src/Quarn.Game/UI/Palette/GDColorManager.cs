/*
 * Turns a GDColor into the colour drawn on a layered button. The colours sit in one list read from
 * a packaged file, and the enum's numeric value is the position in that list, so both must keep
 * the same order. GetColorByName does the lookup, and GDColorPalletteDefinition.GetColors runs it
 * over the entries of a look to put its colours together.
 */
namespace Quarn.Game.UI.Palette;

/// <summary>The colours of the layered buttons, by <see cref="GDColor"/>.</summary>
public sealed class GDColorDatabase
{
    /// <summary>
    /// Position 0 belongs to None, so the file needs an entry there before the first blue; without
    /// it the colours would all shift by one place.
    /// </summary>
    public List<Color> m_ColorList = [];

    /// <summary>
    /// Counts None too: 1 + 12 × 6 = 73, the length at which the list covers the whole enum.
    /// </summary>
    public static int ColorCount => Enum.GetValues<GDColor>().Length;

    /// <summary>The colours of the layered buttons: twelve families of six shades.</summary>
    public enum GDColor
    {
        /// <summary>
        /// A shade's value is 1 + 6 × family + shade, both from 0: OmbrelButtonRed_Highlight is 1 +
        /// 6 + 2 = 9. A member inserted here moves the later ones to other colours unless the
        /// file's list changes with it.
        /// </summary>
        None,
        OmbrelButtonBlue_Base,
        OmbrelButtonBlue_Secondary,
        OmbrelButtonBlue_Highlight,
        OmbrelButtonBlue_Lowlight,
        OmbrelButtonBlue_Gradient,
        OmbrelButtonBlue_Shadow,
        OmbrelButtonRed_Base,
        OmbrelButtonRed_Secondary,
        OmbrelButtonRed_Highlight,
        OmbrelButtonRed_Lowlight,
        OmbrelButtonRed_Gradient,
        OmbrelButtonRed_Shadow,
        OmbrelButtonGreen_Base,
        OmbrelButtonGreen_Secondary,
        OmbrelButtonGreen_Highlight,
        OmbrelButtonGreen_Lowlight,
        OmbrelButtonGreen_Gradient,
        OmbrelButtonGreen_Shadow,
        OmbrelButtonYellow_Base,
        OmbrelButtonYellow_Secondary,
        OmbrelButtonYellow_Highlight,
        OmbrelButtonYellow_Lowlight,
        OmbrelButtonYellow_Gradient,
        OmbrelButtonYellow_Shadow,
        OmbrelButtonDarkBlue_Base,
        OmbrelButtonDarkBlue_Secondary,
        OmbrelButtonDarkBlue_Highlight,
        OmbrelButtonDarkBlue_Lowlight,
        OmbrelButtonDarkBlue_Gradient,
        OmbrelButtonDarkBlue_Shadow,
        OmbrelRarityCommon_Base,
        OmbrelRarityCommon_Secondary,
        OmbrelRarityCommon_Highlight,
        OmbrelRarityCommon_Lowlight,
        OmbrelRarityCommon_Gradient,
        OmbrelRarityCommon_Shadow,
        OmbrelRarityUncommon_Base,
        OmbrelRarityUncommon_Secondary,
        OmbrelRarityUncommon_Highlight,
        OmbrelRarityUncommon_Lowlight,
        OmbrelRarityUncommon_Gradient,
        OmbrelRarityUncommon_Shadow,
        OmbrelRarityRare_Base,
        OmbrelRarityRare_Secondary,
        OmbrelRarityRare_Highlight,
        OmbrelRarityRare_Lowlight,
        OmbrelRarityRare_Gradient,
        OmbrelRarityRare_Shadow,
        OmbrelRarityEpic_Base,
        OmbrelRarityEpic_Secondary,
        OmbrelRarityEpic_Highlight,
        OmbrelRarityEpic_Lowlight,
        OmbrelRarityEpic_Gradient,
        OmbrelRarityEpic_Shadow,
        OmbrelRarityLegendary_Base,
        OmbrelRarityLegendary_Secondary,
        OmbrelRarityLegendary_Highlight,
        OmbrelRarityLegendary_Lowlight,
        OmbrelRarityLegendary_Gradient,
        OmbrelRarityLegendary_Shadow,
        OmbrelRarityMaster_Base,
        OmbrelRarityMaster_Secondary,
        OmbrelRarityMaster_Highlight,
        OmbrelRarityMaster_Lowlight,
        OmbrelRarityMaster_Gradient,
        OmbrelRarityMaster_Shadow,
        OmbrelButtonGray_Base,
        OmbrelButtonGray_Secondary,
        OmbrelButtonGray_Highlight,
        OmbrelButtonGray_Lowlight,
        OmbrelButtonGray_Gradient,
        OmbrelButtonGray_Shadow,
    }
}

/// <summary>Resolves the colours of the layered buttons, which are the same in every scheme.</summary>
public static class GDColorManager
{
    /// <summary>
    /// A missing file throws in Load; the white fallback below covers only a missing entry.
    /// </summary>
    private static readonly RuntimeLocal<GDColorDatabase> m_ColorDatabase =
        new(() => PaletteFile.Load<GDColorDatabase>("GDColorDatabase"));

    public static Color GetColorByName(GDColor color)
    {
        var colors = m_ColorDatabase.Value.m_ColorList;
        // The cast makes a negative value huge (-1 becomes 4294967295), so one comparison rejects
        // both ends.
        if ((uint)color < colors.Count)
            return colors[(int)color];

        Log.Error($"{colors.Count}");
        Log.Error($"{(int)color}");
        Log.Warning($"Oops! The GDColor {color} you tried to set does not exist.");
        return Color.White;
    }
}
