namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>The badges' pictures, packaged under the names that badges ask for. Each is the icon of its name.</summary>
public static class BadgePictures
{
    public const string Folder = "Images/Badges/";

    private static readonly string[] s_icons =
    [
        "Anchor", "Anvil", "Autorenew", "BellRing", "ClockStart", "CoachLamp", "Creation",
        "Dog", "FoodApple", "KeyVariant", "Ticket", "Triangle", "Trophy", "WeatherSunsetUp",
    ];

    public static void RegisterAll()
    {
        foreach (var icon in s_icons)
            Resources.Register(Folder + icon, () => Sprite.Icon(icon));
    }
}
