/*
 * Compares the packaged sound data with the event keys and the shipped clips, then inspects the
 * clips' samples. All tests read the event list loaded once per test from the packaged bank. Names
 * are compared as sorted lists, so both a missing and a surplus entry fail.
 */
using Quarn.Engine.Audio;
using Quarn.Game.UI.Sound;
using Quarn.Game.UI.Sound.Banks;
using static Quarn.Game.UI.Sound.GDSoundEvents.EventKey;

namespace Quarn.Game.Tests.UI.Sound;

public sealed class ShippedSoundTests : IDisposable
{
    private readonly EngineRig m_rig = new(new() { ShippedContent = true });
    /// <summary>
    /// Field initializers run in order, so the rig with the shipped content exists before this
    /// loads from it.
    /// </summary>
    private readonly List<BrelkSoundEvent> m_events =
        [.. BrelkSoundData.LoadPackaged<GDSoundData>()!.soundBanks[nameof(GDSoundEvents.EventKey)].soundEvents.Data.Values];

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Every_key_has_an_event_and_the_events_use_exactly_the_shipped_clips()
    {
        var keys = Enum.GetNames<GDSoundEvents.EventKey>().Except([nameof(None)]);
        // Several events may use one clip, hence Distinct.
        var clips = m_events.SelectMany(each => each.sounds).Select(sound => sound.audioPath).Distinct();

        Assert.Equal(keys.Order(), m_events.Select(each => each.soundEventName).Order());
        Assert.All(m_events, each => Assert.NotEmpty(each.sounds));
        Assert.Equal(Resources.NamesIn("sounds").Order(), clips.Order());
    }

    [Fact]
    public void What_the_game_keeps_playing_loops_and_the_music_is_long()
    {
        GDSoundEvents.EventKey[] loops =
        [
            OnEnterLobby, OnEnterGame, PowerSustained, HoldPowerButton,
            DefaultPageAmbient, DefaultZoneAmbient, AbilityCasting, AbilityChanneling,
        ];

        // Works both ways: a listed key that does not loop fails, and so does a looping event that
        // is not listed.
        Assert.Equal(
            loops.Select(key => $"{key}").Order(), m_events.Where(each => each.loops).Select(each => each.soundEventName).Order());
        Assert.True(ClipOf(m_events.Single(each => each.soundEventName == nameof(OnEnterLobby))).Length >= 45);
    }

    [Fact]
    public void No_clip_clicks_at_its_ends_or_at_its_seam() => Assert.All(m_events, each =>
    {
        var samples = ClipOf(each).Samples.ToArray();
        var (first, last) = (samples[0], samples[^1]);
        // A loop may jump from its last sample to its first by no more than its largest inner
        // step. Other clips must start and end near zero: the two ends together may reach 327, so
        // 100 and 200 pass but 200 and 200 fail.
        if (each.loops)
            Assert.InRange(Math.Abs(first - last), 0, samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max());
        else
            Assert.InRange(Math.Abs(first) + Math.Abs(last), 0, short.MaxValue / 100);
    });

    /// <summary>
    /// Needs an event with at least one sound and takes the first.
    /// </summary>
    private static AudioClip ClipOf(BrelkSoundEvent soundEvent) => AudioClip.Load(soundEvent.sounds[0].audioPath)!;
}
