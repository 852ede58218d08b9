namespace Quarn.Engine.Audio;

/// <summary>One playing of a clip, whose loudness and pitch are at every moment those of its source.</summary>
public sealed class AudioVoice
{
    private double m_position;

    internal AudioVoice(AudioSource source, AudioClip clip, bool loops) => (Source, Clip, Loops) = (source, clip, loops);

    public AudioSource Source { get; }

    public AudioClip Clip { get; }

    public bool Loops { get; }

    public float Gain => Source.Mute ? 0 : Source.Volume;

    /// <summary>Cut off by its source. A voice that just runs out is not, so that the device can finish its tail.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>Returns false once the clip has run out.</summary>
    internal bool Advance(float seconds) => Loops || (m_position += seconds * Source.Pitch) < Clip.Length;
}
