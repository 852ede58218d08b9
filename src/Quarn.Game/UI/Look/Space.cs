namespace Quarn.Game.UI.Look;

/// <summary>The steps of spacing, in canvas units.</summary>
public static class Space
{
    public const float None = 0;
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 32;

    /// <summary>Between a page's cards and the edge of the screen.</summary>
    public const float Page = Large;
}
