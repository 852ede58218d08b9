using System.Text.Json;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.Screens;

/// <summary>The icons and tints of zones, which their records have no field for, and the pictures of buffs.</summary>
public static class Pictures
{
    public const string ResourceName = "pictures";

    private const string c_buffAtlas = "Images/buffIconsSpriteAtlas";

    // Tints are chosen for a dark ground. On a light one they are held down to this brightness.
    private const float c_brightestOnLight = 0.62f;

    private static readonly RuntimeLocal<Catalogue> s_catalogue = new(Load);

    public static Artwork Of(Zone zone) => Resolve(s_catalogue.Value.Zones, zone.reference, ("Terrain", Tone.Progress));

    /// <summary>The picture that a buff's record names in the atlas, which holds the packaged pictures and every icon.</summary>
    public static Sprite? IconOf(Buff buff) => Sprite.Load($"{c_buffAtlas}/{buff.icon}") ?? Sprite.FindIcon(buff.icon);

    private static Artwork Resolve(
        Dictionary<string, Entry?>? entries, string reference, (string Icon, QuarnColorPalettes Tone) fallback)
    {
        var entry = entries?.GetValueOrDefault(reference);
        return new(
            Sprite.FindIcon(entry?.Icon) ?? Sprite.Icon(fallback.Icon),
            entry?.ParseTint() is { } tint ? Legible(tint) : fallback.Tone.ToColor());
    }

    private static Color Legible(Color tint)
    {
        var (isLightScheme, brightness) = (Tone.Card.ToColor().ToHsv().Value > 0.5f, tint.ToHsv().Value);
        return isLightScheme && brightness > c_brightestOnLight ? tint.Shaded(c_brightestOnLight / brightness) : tint;
    }

    private static Catalogue Load()
    {
        try
        {
            return Catalogue.Parse(Resources.LoadText(ResourceName) ?? "{}");
        }
        catch (JsonException error)
        {
            EngineLog.Error($"The pictures cannot be read: {error.Message}");
            return new();
        }
    }

    /// <summary>The packaged file: entries by the reference of what they show.</summary>
    public sealed record Catalogue(
        Dictionary<string, Entry?>? Zones = null)
    {
        public static Catalogue Parse(string json) =>
            JsonSerializer.Deserialize<Catalogue>(json, JsonSerializerOptions.Web) ?? new();
    }

    /// <summary>The name of a Material Design icon, and a tint as RRGGBB. Either may be left to the default.</summary>
    public sealed record Entry(string? Icon, string? Tint)
    {
        public Color? ParseTint() =>
            Tint is not null && Color.TryParseHtml("#" + Tint.TrimStart('#'), out var color) ? color : null;
    }
}
