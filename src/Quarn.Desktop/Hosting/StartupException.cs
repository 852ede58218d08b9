namespace Quarn.Desktop.Hosting;

/// <summary>Something outside the game keeps it from starting. The message is all that the player is shown.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
