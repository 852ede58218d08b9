namespace Quarn.Game.Core.Util;

/// <summary>Levelled lines for the framework's services. Its warnings are routine, and go out at info level.</summary>
public static class BrelkLogger
{
    public enum LogLevel
    {
        Info,
        Warning,
        Error,
        None,
    }

    public static void Log(string message, LogLevel level)
    {
        if (level is LogLevel.Info or LogLevel.Warning)
            EngineLog.Info(message);
        else if (level == LogLevel.Error)
            EngineLog.Error(message);
    }

    public static void LogWarning(string message) => Log(message, LogLevel.Warning);

    public static void LogError(string message) => Log(message, LogLevel.Error);
}
