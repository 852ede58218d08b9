namespace Quarn.Engine.Audio;

/// <summary>Makes voices heard. Without one, sources keep all their state and are merely silent.</summary>
public interface IAudioDevice
{
    /// <summary>Takes on a voice, and follows its settings after each frame until it has run out or is stopped.</summary>
    void Play(AudioVoice voice);
}
