namespace Quarn.Harness;

/// <summary>Everything that was logged, at any level. An entry with a cause fails the test unless the test expects it.</summary>
public sealed class CapturedLog
{
    private readonly List<LogEntry> m_entries = [];
    private readonly List<Func<Exception, bool>> m_expected = [];
    private int m_checked;

    public IReadOnlyList<LogEntry> Entries => m_entries;

    public IEnumerable<string> Messages => m_entries.Select(entry => entry.Message);

    public IEnumerable<string> Warnings => At(ELogLevel.Warning);

    public IEnumerable<string> Errors => At(ELogLevel.Error);

    /// <summary>
    /// The errors, less the two that a metadata item logs whenever a date-time is read from it, as the purchase record does
    /// with its login times at every start.
    /// </summary>
    public IEnumerable<string> Faults => Errors.Where(message => !IsDateTimeRead(message));

    public IEnumerable<Exception> Exceptions => m_entries.Select(entry => entry.Cause).OfType<Exception>();

    public bool Contains(string text) => Messages.Any(message => message.Contains(text));

    /// <summary>Lets exceptions of a type be logged. Say so before the frame in which that happens.</summary>
    public void Expect<T>(string messagePart = "") where T : Exception =>
        m_expected.Add(cause => cause is T && cause.Message.Contains(messagePart));

    /// <summary>Forgets what was logged so far, once it has been checked.</summary>
    public void Clear()
    {
        ThrowIfUnexpected();
        m_entries.Clear();
        m_checked = 0;
    }

    internal void Add(LogEntry entry) => m_entries.Add(entry);

    internal void ThrowIfUnexpected()
    {
        while (m_checked < m_entries.Count)
        {
            var entry = m_entries[m_checked++];
            if (entry.Cause is null || IsExpected(entry.Cause))
                continue;

            // What follows is mostly a consequence, and would hide this one if it were thrown again on disposal.
            m_checked = m_entries.Count;
            throw new RigException($"An exception was logged: {entry.Message}", entry.Cause);
        }
    }

    private bool IsExpected(Exception cause) => m_expected.Any(expects => expects(cause));

    private static bool IsDateTimeRead(string message) =>
        message == "Error DateTime inventory trait stored as long"
        || (message.StartsWith("Error inventory trait ", StringComparison.Ordinal)
            && message.EndsWith(" is stored as DateTime string", StringComparison.Ordinal));

    private IEnumerable<string> At(ELogLevel level) => m_entries.Where(entry => entry.Level == level).Select(entry => entry.Message);
}
