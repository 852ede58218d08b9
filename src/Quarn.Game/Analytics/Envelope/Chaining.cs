namespace Quarn.Game.Analytics.Envelope;

/// <summary>Lets a chainable setter be one expression.</summary>
internal static class Chaining
{
    /// <summary>Returns <paramref name="self"/>, once the assignment that is passed has been made.</summary>
    public static TSelf With<TSelf, TValue>(this TSelf self, TValue _) => self;
}
