using Quarn.Engine.Audio;

namespace Quarn.Harness;

/// <summary>A sound device that only remembers what it was given to play.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    public List<AudioVoice> Voices { get; } = [];

    /// <summary>The names of the objects that played, which for the game's sounds are the names of their events.</summary>
    public IEnumerable<string> Played => Voices.Select(voice => voice.Source.Owner.Name);

    void IAudioDevice.Play(AudioVoice voice) => Voices.Add(voice);
}
