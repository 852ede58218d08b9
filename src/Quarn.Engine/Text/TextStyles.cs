namespace Quarn.Engine.Text;

/// <summary>The typefaces that come with the game. In all of them the digits are equally wide, so counters do not jitter.</summary>
public enum EFont
{
    Regular,
    SemiBold,
    Bold,

    /// <summary>Bold and a little condensed.</summary>
    Title,

    /// <summary>For tables that are lined up with spaces: padded lines of equal length come out equally wide.</summary>
    Columns,
}

/// <summary>Where the lines of a text lie across its rectangle.</summary>
public enum ETextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where a text lies between the top and the bottom of its rectangle.</summary>
public enum EVerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What becomes of a text that is too large for its rectangle.</summary>
public enum ETextOverflow
{
    /// <summary>It is drawn whole, beyond the rectangle.</summary>
    Spill,

    /// <summary>It is cut short with "…".</summary>
    Ellipsis,

    /// <summary>It is drawn smaller, and cut short only if it does not fit at the smallest size either.</summary>
    Shrink,
}
