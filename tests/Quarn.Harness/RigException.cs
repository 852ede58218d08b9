namespace Quarn.Harness;

/// <summary>Fails a test: the game did not do what the rig was told to expect, or cannot be played as asked.</summary>
public sealed class RigException(string message, Exception? cause = null) : Exception(message, cause);
