namespace Quarn.Game.UI.Palette;

/// <summary>Resolves palette entries in the scheme that the player has chosen.</summary>
public static class QuarnPaletteManager
{
    private const string c_schemeKey = "brelk_local_settings_color";

    private static readonly RuntimeLocal<Dictionary<string, QuarnPaletteDatabase>> s_loaded = new(() => []);
    private static readonly RuntimeLocal<QuarnPaletteDatabase> s_paletteDatabase = new();

    public static string GetDatabaseName(int index) => index switch
    {
        2 => "QuarnPaletteDatabase2",
        3 => "QuarnPaletteDatabase3",
        _ => "QuarnPaletteDatabase1",
    };

    public static int GetColorIndex() => Preferences.GetInt(c_schemeKey, 1);

    /// <summary>What is on screen keeps its colours; the game is restarted to show the new scheme.</summary>
    public static void SetColorIndex(int colorIndex)
    {
        Preferences.SetInt(c_schemeKey, colorIndex);
        Preferences.Save();
    }

    /// <summary>The database that was loaded last.</summary>
    public static QuarnPaletteDatabase? m_paletteDatabase => s_paletteDatabase.Value;

    public static void SetColorDatabase() => s_paletteDatabase.Value = Load(GetColorIndex());

    public static Color GetColor(QuarnColorPalettes color) => ColorIn(Current(), color);

    public static QuarnFontPaletteDefinition GetFontDefinition(QuarnFontPalettes font) =>
        Current().fontPalettes.ElementAtOrDefault((int)font) ?? new();

    public static QuarnImagePaletteDefinition GetImageDefinition(QuarnImagePalettes image) =>
        Current().imagePalettes.ElementAtOrDefault((int)image) ?? new();

    /// <summary>The swatch that stands for a scheme.</summary>
    public static Color GetColorForSettings(int index) => ColorIn(Load(index), QuarnColorPalettes.Button1Enabled);

    private static Color ColorIn(QuarnPaletteDatabase database, QuarnColorPalettes entry) =>
        database.colorPalettes.ElementAtOrDefault((int)entry)?.color ?? Color.White;

    /// <summary>The database of the scheme that the preference names at this moment.</summary>
    private static QuarnPaletteDatabase Current()
    {
        SetColorDatabase();
        return m_paletteDatabase!;
    }

    private static QuarnPaletteDatabase Load(int index)
    {
        var name = GetDatabaseName(index);
        if (!s_loaded.Value.TryGetValue(name, out var database))
            s_loaded.Value[name] = database = PaletteFile.Read<QuarnPaletteDatabase>(name) ?? PaletteFile.Load<QuarnPaletteDatabase>(name);
        return database;
    }
}
