/*
 * Tests the sound controller against a small bank of its own and silent clips of two seconds, all
 * registered before the game launches. Tests fire events through the controller or its static
 * methods, move time by running frames, and read either the source's volume or the voice's gain.
 * The lobby music already plays when a test begins, so voices are picked by name or from the end
 * of the list.
 */
using Quarn.Engine.Audio;
using Quarn.Game.UI.Sound;
using Quarn.Game.UI.Sound.Banks;
using static Quarn.Game.UI.Sound.GDSoundEvents.EventKey;
using static Quarn.Game.UI.Sound.SoundCategory;

namespace Quarn.Game.Tests.UI.Sound;

public sealed class SoundControllerTests : IDisposable
{
    /// <summary>
    /// Expected numbers come from here: Upgrade plays at 0.5 x 0.8 = 0.4, OnEnterGame at 0.25 and
    /// the lobby music at 0.5. Fuel has no event, and Dust names a clip that is never registered.
    /// </summary>
    private const string c_bank = """
        { "EventKey": {
          "OnEnterLobby": { "loops": true, "volume": 0.5, "sounds": [{ "audioPath": "a" }] },
          "OnEnterGame": { "loops": true, "volume": 0.25, "sounds": [{ "audioPath": "a" }] },
          "Steel": { "playbackType": "Sequential", "fireByValue": true,
                     "sounds": [{ "audioPath": "a" }, { "audioPath": "b" }, { "audioPath": "c" }] },
          "Upgrade": { "volume": 0.5, "delay": 0.5, "sounds": [{ "audioPath": "b", "volume": 0.8 }] },
          "Dust": { "sounds": [{ "audioPath": "missing" }] }
        } }
        """;

    private readonly GameRig m_rig = new TestContent().Start(new()
    {
        BeforeLaunch = _ =>
        {
            Resources.Register(BrelkSoundData.BrelkSoundAssetName, () => c_bank);
            foreach (var name in new[] { "a", "b", "c" })
                Resources.Register(name, () => AudioClip.Silence(name, 2));
        },
    });

    private QuarnSoundController Sound => m_rig.Game.audioController;

    /// <summary>
    /// Looked up each time, since stopping and starting the music makes a new voice.
    /// </summary>
    private AudioVoice Music => m_rig.Audio.Voices.Last(voice => voice.Source.Owner.Name == nameof(OnEnterLobby));

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Traced: -1 plays b, 3 is out of range and moves on to c, 0 picks a directly, and the next
    /// two -1 carry on from c with a and b.
    /// </summary>
    [Fact]
    public void A_sequence_begins_with_its_second_sound_and_a_value_in_range_picks_without_moving_it() =>
        Assert.Equal(
            "bcaab", string.Concat(new[] { -1, 3, 0, -1, -1 }.Select(value => Sound.FireSoundEvent(Steel, value)!.Clip!.Name)));

    [Fact]
    public void An_event_has_its_own_volume_calls_back_after_its_clip_and_then_clears_itself_away()
    {
        var calls = 0;
        Sound.SetCategoryVolume(SFX, 0.1f);

        var source = QuarnSoundController.PlaySoundEvent(Upgrade, callback: () => calls++)!;

        // Still the event's own 0.4; the category volume of 0.1 does not show in the source's
        // volume.
        Assert.Equal(0.4f, source.Volume);
        m_rig.Run(1.9);
        Assert.Equal(0, calls);
        m_rig.Run(0.2);
        // The callback comes after the clip's 2 seconds, not counting the delay of 0.5, so the
        // source is still playing when it is called.
        Assert.Equal((1, true), (calls, source.IsPlaying));
        m_rig.Run(1.5);
        Assert.True(source.IsDestroyed);
    }

    [Fact]
    public void A_fade_in_rises_with_the_time_that_has_passed_until_its_end_sets_the_events_own_volume()
    {
        var source = QuarnSoundController.PlaySoundEvent(Upgrade, fadeIn: 1)!;
        List<float> heard = [];
        for (var frame = 0; frame < 5; frame++)
        {
            m_rig.Step(1, 0.3f);
            heard.Add(MathF.Round(source.Volume, 3));
        }

        // Each frame sets 0.4 times the seconds passed. The fourth, at 1.2 seconds, gives 0.48,
        // and the fifth ends the fade at 0.4.
        Assert.Equal([0.12f, 0.24f, 0.36f, 0.48f, 0.4f], heard);
    }

    [Fact]
    public void What_cannot_be_played_calls_back_at_once_unless_the_category_is_unknown()
    {
        var calls = new List<string>();

        Assert.Null(Sound.FireSoundEvent(Fuel, callback: () => calls.Add("no event")));
        // A missing clip still returns a source, unlike a missing event or an unknown category.
        Assert.Equal("_source_SFX", Sound.FireSoundEvent(Dust, callback: () => calls.Add("no clip"))!.Owner.Name);
        Assert.Null(Sound.FireSoundEvent(Upgrade, category: (SoundCategory)7, callback: () => calls.Add("no category")));

        Assert.Equal(["no event", "no clip"], calls);
        Assert.Equal(["Could not load audio clip: missing", "Invalid sound category: 7"], m_rig.Log.Warnings.TakeLast(2));
    }

    [Fact]
    public void The_music_starts_once_and_fades_in_and_out()
    {
        Sound.StartLobbyMusic();
        m_rig.Run(2);
        // The music was already playing, so StartLobbyMusic did not start it a second time.
        Assert.Single(m_rig.Audio.Played, nameof(OnEnterLobby));

        Sound.StopLobbyMusic();
        m_rig.Run(1);
        // Half of 0.5 after one second, so the fade lasts two; after the restart, half a second
        // gives a quarter, 0.125.
        Assert.Equal(0.25, Music.Gain, 0.01);
        m_rig.Run(1.1);
        Assert.True(Music.IsStopped && Music.Source.IsDestroyed);

        Sound.StartLobbyMusic();
        m_rig.Run(0.5);
        Assert.Equal(0.125, Music.Gain, 0.01);
    }

    [Fact]
    public void Each_stop_ends_only_the_newest_playing()
    {
        var sources = Enumerable.Range(0, 3).Select(_ => Sound.FireSoundEvent(OnEnterGame)!).ToList();

        QuarnSoundController.StopSound(OnEnterGame);
        m_rig.Step();
        QuarnSoundController.StopSound(OnEnterGame);

        // The first stop ends the third source and the second stop the one before it, which leaves
        // the oldest playing.
        Assert.Equal([true, false, false], sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void A_faded_stop_halves_a_loop_halfway_and_leaves_a_sound_that_ended_during_it_to_its_own_end()
    {
        var loop = Sound.FireSoundEvent(OnEnterGame)!;
        var once = Sound.FireSoundEvent(Upgrade)!;

        QuarnSoundController.StopSound(OnEnterGame, fadeout: 2);
        QuarnSoundController.StopSound(Upgrade, fadeout: 5);
        m_rig.Run(1);
        Assert.Equal(0.125f, loop.Volume, 0.01f);
        m_rig.Run(1.1);
        // The loop's fade is over at 2.1 seconds. Upgrade plays out at 2.5, well inside its fade
        // of five, and is gone by the last check.
        Assert.Equal((true, false), (loop.IsDestroyed, once.IsDestroyed));
        m_rig.Run(3);

        Assert.True(once.IsDestroyed);
    }

    [Fact]
    public void Muting_reaches_the_playing_music_spares_the_effects_and_survives_a_crash()
    {
        Sound.SetCategoryMuted(BGM, true);
        Assert.Equal(0, Music.Gain);

        // A crash skips an orderly exit, so the mute must have been stored when it was set.
        m_rig.Crash();
        m_rig.Relaunch();
        // As long as the lobby fade, so that unmuting below brings back the full 0.5.
        m_rig.Run(2);
        Assert.Equal((true, 0), (Sound.CategoryMuted(BGM), Music.Gain));
        Assert.False(Sound.FireSoundEvent(Steel)!.Mute);

        Sound.SetCategoryMuted(BGM, false);
        Assert.Equal(0.5f, Music.Gain);
    }

    [Fact]
    public void A_downloaded_set_brings_its_clips_and_takes_the_packaged_settings()
    {
        var paths = new Dictionary<string, List<string>> { [nameof(OnEnterGame)] = ["", "c"], [nameof(Upgrade)] = [""] };
        var set = Sound.BuildRemoteSoundData<GDSoundData>(paths)!;
        Sound.AddRemoteSounds("cave", set);

        var source = Sound.FireRemoteSoundEvent("cave", OnEnterGame)!;

        // The clip comes from the given paths, while looping and volume come from the packaged
        // event of the same key.
        Assert.Equal(("c", true, 0.25f), (source.Clip!.Name, source.Loop, source.Volume));
        Assert.Null(set.FindInAnyBank(nameof(Upgrade)));
        // An unknown set falls back to the packaged event, whose clip is a.
        Assert.Equal("a", Sound.FireRemoteSoundEvent("unknown", OnEnterGame)!.Clip!.Name);
    }

    [Fact]
    public void In_a_crossfade_the_old_track_falls_only_once_the_new_one_has_risen()
    {
        Sound.PlayLoopingAudioSource("b", (int)BGM, crossfade: false);
        Sound.PlayLoopingAudioSource("c", (int)BGM, crossfade: true, fadeDuration: 1);
        var (old, next) = (m_rig.Audio.Voices[^2], m_rig.Audio.Voices[^1]);

        m_rig.Step(2, 0.25f);
        // After half a second the new track is halfway up and the old one untouched. At 1.5
        // seconds the new one is full and the old one halfway down, and by 2.25 the old one has
        // stopped.
        Assert.Equal((1, 0.5f), (old.Gain, next.Gain));
        m_rig.Step(4, 0.25f);
        Assert.Equal((0.5f, 1), (old.Gain, next.Gain));
        m_rig.Step(3, 0.25f);
        Assert.Equal((true, false), (old.IsStopped, next.IsStopped));
    }

    [Fact]
    public void A_category_whose_music_failed_to_load_stays_muted_and_can_play_again()
    {
        Sound.SetCategoryMuted(BGM, true);
        Sound.PlayLoopingAudioSource("missing", (int)BGM, crossfade: false);
        // Emptied so that the list below holds only what starts from here on.
        m_rig.Audio.Voices.Clear();

        Sound.PlaySound("a", (int)BGM);
        Assert.True(Sound.FireSoundEvent(Steel, category: BGM)!.Mute);
        Sound.SetCategoryMuted(BGM, false);
        Sound.PlayRandomSound(["c"], (int)BGM, new BrelkSoundModifier(pitchUp: 0.5f));

        // PlaySound made no voice while the category was muted. Steel did, muted, with b as the
        // first of its sequence.
        Assert.Equal(["b", "c"], m_rig.Audio.Voices.Select(voice => voice.Clip.Name));
        Assert.InRange(m_rig.Audio.Voices[^1].Source.Pitch, 1.0001f, 1.5f);
    }

    [Fact]
    public void A_faded_loop_moves_in_absolute_volume_and_never_passes_the_volume_it_came_with()
    {
        var source = Sound.FireSoundEvent(OnEnterGame)!;
        var loop = new BrelkAudioLoop(source, fadeInTime: 1, fadeOutTime: 0.5f);
        // Sets the frame time that each Update below works with, as no further frame is run.
        m_rig.Step(1, 0.125f);

        Action[] steps = [() => loop.SetVolume(9), loop.FadeOut, loop.FadeIn, loop.StopFading, loop.FadeIn, loop.FadeIn];

        // A step moves by frame time over fade time: out by 0.125 / 0.5 = 0.25, in by 0.125 / 1 =
        // 0.125. So 9 is capped at 0.25, fading out reaches 0, fading in gives 0.125, stopping
        // holds it, and the last two reach 0.25 and stay there.
        Assert.Equal([0.25f, 0, 0.125f, 0.125f, 0.25f, 0.25f], steps.Select(step =>
        {
            step();
            loop.Update();
            return source.Volume;
        }));
    }
}
