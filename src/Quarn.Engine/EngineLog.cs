namespace Quarn.Engine;

/// <summary>The log of the current runtime. Code that catches an exception passes it as the cause, at whatever level.</summary>
public static class EngineLog
{
    private static readonly RuntimeLocal<ELogLevel> s_filter = new();
    private static readonly RuntimeLocal<Action<LogEntry>?> s_listeners = new();

    /// <summary>Raised for every entry, whether or not it passes the filter.</summary>
    public static event Action<LogEntry> Logged
    {
        add => s_listeners.Value += value;
        remove => s_listeners.Value -= value;
    }

    /// <summary>The least serious level that is written out.</summary>
    public static ELogLevel Filter
    {
        get => EngineRuntime.Current.Options.ForcedLogLevel ?? s_filter.Value;
        set => s_filter.Value = value;
    }

    public static void Info(string message, Exception? cause = null) => Write(new(ELogLevel.Info, message, cause));

    public static void Warning(string message, Exception? cause = null) => Write(new(ELogLevel.Warning, message, cause));

    public static void Error(string message, Exception? cause = null) => Write(new(ELogLevel.Error, message, cause));

    public static void Exception(Exception exception) =>
        Write(new(ELogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a callback and logs what it throws, so that the frame goes on.</summary>
    public static void Guard(Action callback) => Guard(callback, static action => action());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (entry.Level >= Filter)
            EngineRuntime.Current.Options.LogWriter?.Invoke(entry);
        s_listeners.Value?.Invoke(entry);
    }
}
