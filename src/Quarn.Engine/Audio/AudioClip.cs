using Quarn.Engine.Storage;

namespace Quarn.Engine.Audio;

/// <summary>A recorded sound: 16-bit samples, in stereo left and right by turns.</summary>
public sealed class AudioClip(string name, ReadOnlyMemory<short> samples, int sampleRate, int channels = 1)
{
    public string Name { get; } = name;

    public ReadOnlyMemory<short> Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// <summary>
    /// The clip registered under a resource name, or else the WAV file of that name, read once. Null if there is none.
    /// </summary>
    public static AudioClip? Load(string? name)
    {
        if (Resources.Load<AudioClip>(name) is { } known)
            return known;
        if (Resources.LoadBytes(name) is not { } file || WavFile.Read(name!, file) is not { } clip)
            return null;

        Resources.Register(clip.Name, () => clip);
        return clip;
    }

    public static AudioClip Silence(string name, float seconds) => new(name, new short[(int)MathF.Round(seconds * 1000)], 1000);
}
