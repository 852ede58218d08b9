namespace Quarn.Engine.Layout;

/// <summary>Where something goes in a space that is larger than it. The start is the left or the top.</summary>
public enum EAlign
{
    Start,
    Center,
    End,
    Stretch,
}
