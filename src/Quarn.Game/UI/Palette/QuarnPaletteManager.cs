namespace Quarn.Game.UI.Palette;

/// <summary>Resolves palette entries in the scheme that the player has chosen.</summary>
public static class QuarnPaletteManager
{
    private const string c_schemeKey = "brelk_local_settings_color";

    private static readonly RuntimeLocal<Dictionary<string, QuarnPaletteDatabase>> s_loaded = new(() => []);
    private static readonly RuntimeLocal<QuarnPaletteDatabase> m_paletteDatabase = new();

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

    public static QuarnPaletteDatabase SetColorDatabase() => m_paletteDatabase.Value = Load(GetColorIndex());

    public static Color GetColor(QuarnColorPalettes color) => ColorIn(SetColorDatabase(), color);

    /// <summary>A colour that the game names, or the scheme's stand-in for it where it would not read.</summary>
    public static Color GetNamedColor(Color named)
    {
        foreach (var entry in SetColorDatabase().namedColors)
        {
            if (entry.named == named)
                return entry.color;
        }

        return named;
    }

    public static QuarnFontPaletteDefinition GetFontDefinition(QuarnFontPalettes font) =>
        SetColorDatabase().fontPalettes.ElementAtOrDefault((int)font) ?? new();

    public static QuarnImagePaletteDefinition GetImageDefinition(QuarnImagePalettes image) =>
        SetColorDatabase().imagePalettes.ElementAtOrDefault((int)image) ?? new();

    /// <summary>The same for a colour tag's value; a text that is no colour is left as it stands.</summary>
    public static string GetNamedColor(string named) =>
        Color.TryParseHtml(named, out var color) && GetNamedColor(color) is var shown && shown != color
            ? ColorHelper.RGBAToHex(shown)
            : named;

    /// <summary>The swatch that stands for a scheme.</summary>
    public static Color GetColorForSettings(int index) => ColorIn(Load(index), QuarnColorPalettes.Button1Enabled);

    private static Color ColorIn(QuarnPaletteDatabase database, QuarnColorPalettes entry) =>
        database.colorPalettes.ElementAtOrDefault((int)entry)?.color ?? Color.White;

    private static QuarnPaletteDatabase Load(int index)
    {
        var name = GetDatabaseName(index);
        if (!s_loaded.Value.TryGetValue(name, out var database))
            s_loaded.Value[name] = database = PaletteFile.Load<QuarnPaletteDatabase>(name);
        return database;
    }
}
