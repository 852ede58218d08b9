namespace Quarn.Engine.Storage;

/// <summary>Where the engine's whole-file writes go: the real disk, or one that a test makes run full.</summary>
public class Disk
{
    public static Disk Real { get; } = new();

    /// <summary>The current runtime's disk, or the real one outside a runtime.</summary>
    public static Disk Current => EngineRuntime.CurrentOrNull?.Options.Disk ?? Real;

    /// <summary>Creates the file, or empties it, and writes the content.</summary>
    /// <param name="flush">Waits for the disk.</param>
    public virtual void Write(string path, ReadOnlySpan<byte> content, bool flush)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        stream.Flush(flush);
    }
}
