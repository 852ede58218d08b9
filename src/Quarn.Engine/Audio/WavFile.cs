/*
 * Converts between a WAV file held in memory and an AudioClip. Read checks the outer marks, has
 * FindChunk look up the format and sample chunks by id, and copies the samples into a new clip, or
 * returns null if any check fails. Write goes the other way in one pass, with a fixed 44-byte
 * header and the samples behind it.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quarn.Engine.Audio;

/// <summary>The file format of the game's sounds: WAV with 16-bit samples, in mono or stereo.</summary>
public static class WavFile
{
    private const short c_plainSamples = 1;
    private const short c_bitsPerSample = 16;
    private const int c_formatSize = 16;
    private const int c_headerSize = 12;
    private const int c_chunkHeaderSize = 8;

    /// <summary>Null for any other kind of file.</summary>
    public static AudioClip? Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < c_headerSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            return null;

        var format = FindChunk(file, "fmt "u8);
        var data = FindChunk(file, "data"u8);
        // The length is tested first because a chunk that was not found comes back empty, and the
        // reads behind it would throw on too short a span.
        if (format.Length < c_formatSize
            || ReadInt16LittleEndian(format) != c_plainSamples
            || ReadInt16LittleEndian(format[14..]) != c_bitsPerSample)
        {
            return null;
        }

        var (channels, sampleRate) = (ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
        var samples = MemoryMarshal.Cast<byte, short>(data);
        // A clip holds at least one frame and only whole ones, so a stereo file with 7 samples
        // keeps 7 / 2 * 2 = 6.
        return channels is 1 or 2 && sampleRate > 0 && samples.Length >= channels
            ? new AudioClip(name, samples[..(samples.Length / channels * channels)].ToArray(), sampleRate, channels)
            : null;
    }

    public static byte[] Write(AudioClip clip)
    {
        var data = MemoryMarshal.AsBytes(clip.Samples.Span);
        var bytesPerFrame = clip.Channels * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // This size counts all that follows it: 4 + 2 * 8 + 16 = 36 bytes and the samples, so 1000
        // bytes of samples give 1036 in a file of 1044.
        writer.Write("WAVE"u8.Length + 2 * c_chunkHeaderSize + c_formatSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(c_formatSize);
        writer.Write(c_plainSamples);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write(c_bitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    /// <summary>
    /// Walks from chunk to chunk and returns the body of the first with this id, without its
    /// header, or an empty span if there is none.
    /// </summary>
    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file[c_headerSize..];
        while (rest.Length >= c_chunkHeaderSize)
        {
            var body = rest[c_chunkHeaderSize..];
            // The size is read unsigned and capped at what is left, so a chunk that claims more
            // than the file holds yields the rest, and the cast cannot overflow.
            var size = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), body.Length);
            if (rest.StartsWith(id))
                return body[..size];

            // Chunks are padded to an even size.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }
        return [];
    }
}
