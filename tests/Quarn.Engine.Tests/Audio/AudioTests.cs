/*
 * Checks reading of WAV data and the life of voices. An AudioSource in the rig's scene starts
 * voices on the rig's audio device, and the tests run simulated time and compare what the source
 * says with what the device was given. The clips are silent, as only their lengths and names
 * matter.
 */
using Quarn.Engine.Audio;
using Quarn.Engine.Storage;

namespace Quarn.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    /// <summary>
    /// Initialisers run in the order they are written, so the rig exists before the source joins
    /// its scene.
    /// </summary>
    private readonly AudioSource m_source =
        new SceneObject("Hum").AddToScene().Add(new AudioSource { Clip = AudioClip.Silence("hum", 1) });

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_wav_resource_is_read_once_and_no_cut_of_it_throws()
    {
        var file = WavFile.Write(new AudioClip("", new short[] { 1, -2, 300, short.MinValue }, sampleRate: 8, channels: 2));
        Resources.Register("Sounds/tick", () => file);

        var clip = AudioClip.Load("sounds/TICK")!;

        Assert.Equal([1, -2, 300, short.MinValue], clip.Samples.ToArray());
        // Four samples on two channels are two frames, and 2 / 8 per second is 0.25.
        Assert.Equal(0.25f, clip.Length);
        Assert.Same(clip, AudioClip.Load("Sounds/tick"));
        Assert.Null(AudioClip.Load("Sounds/missing"));
        // A frame is 4 bytes and the data 8. Cutting up to 4 bytes leaves one whole frame, which
        // is 2 samples, and cutting more leaves none, which gives null.
        for (var length = 0; length < file.Length; length++)
            Assert.Equal(length < file.Length - 4 ? null : 2, WavFile.Read("", file.AsSpan(0, length))?.Samples.Length);
    }

    [Fact]
    public void A_delayed_clip_starts_late_and_ends_by_its_pitch()
    {
        m_source.Pitch = 2;
        m_source.PlayDelayed(0.5f);

        // At pitch 2 the clip of one second lasts half of one: it starts at 0.5 and ends at 1.0.
        // The checks fall at 0.45, 0.95 and 1.05.
        m_rig.Run(0.45);
        Assert.Empty(m_rig.Audio.Voices);
        m_rig.Run(0.5);
        Assert.True(m_source.IsPlaying);
        m_rig.Run(0.1);
        Assert.False(m_source.IsPlaying);
        // The voice ran out by itself and was not told to stop.
        Assert.False(Assert.Single(m_rig.Audio.Voices).IsStopped);
    }

    [Fact]
    public void A_loop_follows_its_source_until_that_is_destroyed()
    {
        m_source.Loop = true;
        m_source.Play();
        m_rig.Run(3);
        var voice = Assert.Single(m_rig.Audio.Voices);

        foreach (var (volume, mute, gain) in
            new[] { (0.4f, false, 0.4f), (-1, false, 0), (7, false, 1), (float.NaN, false, 0), (1, true, 0) })
        {
            (m_source.Volume, m_source.Mute) = (volume, mute);
            // No frame runs in between, so a change must reach the voice at once. Gain is held
            // within 0 to 1, and NaN gives 0.
            Assert.Equal(gain, voice.Gain);
        }

        Assert.True(m_source.IsPlaying);
        m_source.Owner.Destroy();
        // The voice is looked at only after a step, once the destroyed source has had a frame to
        // let it go.
        m_rig.Step();
        Assert.True(voice.IsStopped);
    }

    [Fact]
    public void Playing_again_restarts_the_clip_but_leaves_one_shots_alone()
    {
        m_source.Play();
        m_source.PlayOneShot(AudioClip.Silence("tick", 1));
        m_source.Play();

        Assert.Equal(
            [("hum", true), ("tick", false), ("hum", false)], m_rig.Audio.Voices.Select(voice => (voice.Clip.Name, voice.IsStopped)));
    }
}
