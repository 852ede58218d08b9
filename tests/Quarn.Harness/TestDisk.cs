using Quarn.Engine.Storage;

namespace Quarn.Harness;

/// <summary>The real disk, but the files that the engine writes whole can be refused, as by a full disk.</summary>
public sealed class TestDisk : Disk
{
    // What the system answers when a write finds the disk full.
    private const int c_noSpace = 28;

    /// <summary>While set, a file is written only half before the rest is refused.</summary>
    public bool IsFull { get; set; }

    /// <summary>The writes refused so far.</summary>
    public int Refusals { get; private set; }

    public override void Write(string path, ReadOnlySpan<byte> content, bool flush)
    {
        if (!IsFull)
        {
            base.Write(path, content, flush);
            return;
        }

        base.Write(path, content[..(content.Length / 2)], flush);
        Refusals++;
        throw new IOException("No space left on device", c_noSpace);
    }
}
