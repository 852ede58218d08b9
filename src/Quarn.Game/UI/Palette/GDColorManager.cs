namespace Quarn.Game.UI.Palette;

/// <summary>The colours of the layered buttons, by <see cref="GDColor"/>.</summary>
public sealed class GDColorDatabase
{
    public List<Color> m_ColorList = [];

    public static int ColorCount => Enum.GetValues<GDColor>().Length;
}

/// <summary>Resolves the colours of the layered buttons, which are the same in every scheme.</summary>
public static class GDColorManager
{
    private static readonly RuntimeLocal<GDColorDatabase> m_ColorDatabase =
        new(() => PaletteFile.Load<GDColorDatabase>("GDColorDatabase"));

    public static Color GetColorByName(GDColor color)
    {
        var colors = m_ColorDatabase.Value.m_ColorList;
        if ((uint)color < colors.Count)
            return colors[(int)color];

        Log.Error($"{colors.Count}");
        Log.Error($"{(int)color}");
        Log.Warning($"Oops! The GDColor {color} you tried to set does not exist.");
        return Color.White;
    }
}
