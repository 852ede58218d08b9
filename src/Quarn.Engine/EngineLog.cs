namespace Quarn.Engine;

/// <summary>The log of the current runtime. Code that catches an exception passes it as the cause, at whatever level.</summary>
public static class EngineLog
{
    private const string c_concealed = "[secret]";

    // Shorter ones would hide ordinary words.
    private const int c_shortestSecret = 8;

    private static readonly RuntimeLocal<ELogLevel> s_filter = new();
    private static readonly RuntimeLocal<Action<LogEntry>?> s_listeners = new();
    private static readonly RuntimeLocal<HashSet<string>> s_secrets = new(() => []);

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

    /// <summary>
    /// Keeps a token, credential or key out of this runtime's log from now on, whatever the level and wherever it turns up:
    /// a failed request may echo its headers and body in its reply or its exception.
    /// </summary>
    public static void KeepSecret(string? secret)
    {
        if (secret is { Length: >= c_shortestSecret })
            s_secrets.Value.Add(secret);
    }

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
        entry = Concealed(entry);
        if (entry.Level >= Filter)
            EngineRuntime.Current.Options.LogWriter?.Invoke(entry);
        s_listeners.Value?.Invoke(entry);
    }

    // An exception cannot be changed, so one that tells a secret is written out in the message, in which the log file then
    // finds its stack trace and leaves it.
    private static LogEntry Concealed(LogEntry entry)
    {
        var secrets = s_secrets.Value;
        if (secrets.Count == 0)
            return entry;

        var cause = entry.Cause?.ToString() ?? "";
        var text = secrets.Any(cause.Contains) ? $"{entry.Message}{Environment.NewLine}{cause}" : entry.Message;
        if (!secrets.Any(text.Contains))
            return entry;

        foreach (var secret in secrets)
            text = text.Replace(secret, c_concealed, StringComparison.Ordinal);
        return entry with { Message = text };
    }
}
