namespace Quarn.Engine;

/// <summary>How serious a log entry is. As a filter, a level lets itself and all later ones pass.</summary>
public enum ELogLevel
{
    Info,
    Warning,
    Error,
    Exception,
    None,
}

/// <summary>One line of the log, with the exception that caused it, if one did.</summary>
public readonly record struct LogEntry(ELogLevel Level, string Message, Exception? Cause = null)
{
    public string StackTrace => Cause?.StackTrace ?? "";

    /// <summary>What a log file writes: the message, and the cause unless the message already tells its stack trace.</summary>
    public string Text => StackTrace != "" && !Message.Contains(StackTrace) ? $"{Message}{Environment.NewLine}{Cause}" : Message;
}
