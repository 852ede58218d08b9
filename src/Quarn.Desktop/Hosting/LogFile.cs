using System.Globalization;
using System.Text;

namespace Quarn.Desktop.Hosting;

/// <summary>
/// Writes the log to the console and to a file. A full file takes the place of the one before it, so there are two at most.
/// </summary>
public sealed class LogFile(string path, TextWriter console, long maxBytes = 1 << 20) : IDisposable
{
    private readonly Lock m_lock = new();
    private FileStream? m_file;

    /// <summary>For any thread. A disk that refuses the line does not stop the game.</summary>
    public void Write(LogEntry entry)
    {
        var line = Format(entry);
        lock (m_lock)
        {
            console.Write(line);
            try
            {
                Append(Encoding.UTF8.GetBytes(line));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (m_lock)
            Close();
    }

    private static string Format(LogEntry entry)
    {
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        return $"{time} [{entry.Level}] {entry.Text}{Environment.NewLine}";
    }

    private void Append(byte[] line)
    {
        m_file ??= Open();
        if (m_file.Length > 0 && m_file.Length + line.Length > maxBytes)
        {
            Close();
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            m_file = Open();
        }
        m_file.Write(line);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Close()
    {
        m_file?.Dispose();
        m_file = null;
    }
}
