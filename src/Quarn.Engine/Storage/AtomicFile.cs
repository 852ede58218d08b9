using System.Text;

namespace Quarn.Engine.Storage;

/// <summary>Replaces files so that a crash at any moment leaves either the old content or the new.</summary>
public static class AtomicFile
{
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, bool)"/>
    public static void Write(string path, string text, bool flush = true) => Write(path, Encoding.UTF8.GetBytes(text), flush);

    /// <param name="flush">Waits for the disk, so that the content also survives a power cut. Caches can do without.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool flush = true)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(content);
            stream.Flush(flush);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Copies a damaged file to a free name beside it, never over an earlier copy, and returns that name.</summary>
    public static string KeepAside(string path)
    {
        var copy = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        File.Copy(path, copy);
        return copy;
    }
}
