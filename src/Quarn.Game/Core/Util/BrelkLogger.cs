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

    public static void Log(string message, LogLevel level = LogLevel.Info, Exception? cause = null)
    {
        if (level is LogLevel.Info or LogLevel.Warning)
            EngineLog.Info(message, cause);
        else if (level == LogLevel.Error)
            EngineLog.Error(message, cause);
    }

    public static void LogWarning(string message, Exception? cause = null) => Log(message, LogLevel.Warning, cause);

    public static void LogError(string message, Exception? cause = null) => Log(message, LogLevel.Error, cause);
}
