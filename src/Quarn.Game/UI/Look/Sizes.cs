namespace Quarn.Game.UI.Look;

/// <summary>The recurring sizes, in canvas units.</summary>
public static class Sizes
{
    /// <summary>The least height of anything that is pressed.</summary>
    public const float Target = 88;

    public const float Button = 96;
    public const float ButtonWidth = 220;
    public const float SmallIcon = 40;
    public const float Icon = 52;
    public const float LargeIcon = 88;
    public const float Dot = 22;
    public const float Bar = 24;
    public const float ThinBar = 12;
    public const float SlimBar = 6;
    public const float Hairline = 2;
    public const float Emblem = 152;
    public const float Popup = 960;
    public const float SmallPopup = 820;

    /// <summary>The greatest height of what scrolls inside a popup.</summary>
    public const float PopupList = 1100;
}
