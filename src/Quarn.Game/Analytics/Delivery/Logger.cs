/*
 * Puts a prefix on the analytics messages and passes them on when the level set by SetLogLevel
 * allows it.
 */
using static Quarn.Game.Core.Util.BrelkLogger;

namespace Quarn.Game.Analytics.Delivery;

/// <summary>The log of the analytics code, with a level of its own.</summary>
public static class Logger
{
    private const string c_prefix = "Tallex: ";

    private static readonly RuntimeLocal<LogLevel> minimumLevel = new();

    public static void SetLogLevel(LogLevel level) => minimumLevel.Value = level;

    public static void Debug(string message)
    {
        // Only Info itself lets debug messages through, while warnings and errors pass at their
        // own level and at lower ones.
        if (minimumLevel.Value == LogLevel.Info)
            BrelkLogger.Log(c_prefix + message, BrelkLogger.LogLevel.Info);
    }

    public static void Warning(string message)
    {
        if (minimumLevel.Value <= LogLevel.Warning)
            EngineLog.Warning(c_prefix + message);
    }

    public static void Error(string message)
    {
        if (minimumLevel.Value <= LogLevel.Error)
            EngineLog.Error(c_prefix + message);
    }
}
