/*
 * Runs the casting and channeling loops and the ambient sound of a run. StartSounds starts all
 * three when the first scene opens, with the two loops silent. OnFrame then fades each loop in or
 * out through UpdateSoundLoop, and StopSounds ends them when the player returns to construction.
 */
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Run;

// The sounds that last as long as a run.
public sealed partial class ZoneView
{
    private const float c_soundFadeSeconds = 0.1f;

    /// <summary>
    /// Loops without a source stand here until StartSounds, because OnFrame already updates both
    /// while the title card is up.
    /// </summary>
    private BrelkAudioLoop m_castingLoopSound = new(source: null);
    private BrelkAudioLoop m_channelingLoopSound = new(source: null);
    /// <summary>
    /// Kept because the zone may override the default ambient sound, and StopSounds must name the
    /// one that was started.
    /// </summary>
    private EventKey m_ambientSoundKey;

    /// <summary>
    /// Meant to be called every frame, also when the flag has not changed, since the loop is
    /// updated here.
    /// </summary>
    public static void UpdateSoundLoop(BrelkAudioLoop loop, bool shouldBePlaying)
    {
        if (shouldBePlaying)
            loop.FadeIn();
        else
            loop.FadeOut();
        loop.Update();
    }

    private static BrelkAudioLoop StartSilentLoop(EventKey key)
    {
        var source = QuarnSoundController.PlaySoundEvent(key, fadeIn: c_soundFadeSeconds);
        var loop = new BrelkAudioLoop(source, c_soundFadeSeconds, c_soundFadeSeconds);
        // The sound plays from the start of the run but is not heard until UpdateSoundLoop fades
        // it in.
        loop.SetVolume(0);
        return loop;
    }

    private void StartSounds()
    {
        QuarnSoundController.PlaySoundEvent(EventKey.OnEnterFirstScene);
        m_castingLoopSound = StartSilentLoop(EventKey.AbilityCasting);
        m_channelingLoopSound = StartSilentLoop(EventKey.AbilityChanneling);
        m_ambientSoundKey =
            QuarnSoundController.ChooseSoundEvent(EventKey.DefaultZoneAmbient, CurrentZone.ambientSoundEventOverride);
        QuarnSoundController.PlaySoundEvent(m_ambientSoundKey, category: SoundCategory.BGM, fadeIn: c_soundFadeSeconds);
    }

    private void StopSounds()
    {
        QuarnSoundController.StopSound(EventKey.AbilityCasting);
        QuarnSoundController.StopSound(EventKey.AbilityChanneling);
        QuarnSoundController.StopSound(m_ambientSoundKey, SoundCategory.BGM);
    }
}
