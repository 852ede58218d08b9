/*
 * Plays clips straight from a path or a loaded clip, and changes a category's looping music.
 * Single plays stop at a muted category; the rest use the category's source, or a clone of it when
 * a modifier varies them. A music change replaces that source, which later plays and events of the
 * category then share. Crossfades only advance while the controller's Update runs.
 */
using Quarn.Engine.Audio;

namespace Quarn.Game.UI.Sound;

// Clips that are played by their resource path, without an event.
public partial class BrelkSoundController
{
    public void PlaySound(string resourcePath, int category, BrelkSoundModifier? randomizer = null)
    {
        if (!CategoryMuted(category))
            LoadAndPlaySound(resourcePath, category, randomizer);
    }

    public void PlaySound(AudioClip clip, int category, BrelkSoundModifier? randomizer = null)
    {
        // An unknown category does not count as muted, so it is the null from SourceOf that keeps
        // it silent.
        if (!CategoryMuted(category) && SourceOf(category) is { } source)
            InternalPlaySound(source, clip, randomizer);
    }

    public void PlayRandomSound(IReadOnlyList<string> resourcePaths, int category, BrelkSoundModifier? randomizer = null)
    {
        if (resourcePaths.Count > 0)
            PlaySound(resourcePaths[Chance.Range(0, resourcePaths.Count)], category, randomizer);
    }

    /// <summary>Changes a category's music. The old track ends even if the new one cannot be loaded.</summary>
    public void PlayLoopingAudioSource(
        string resourcePath, int category, bool crossfade, float fadeDuration = DefaultCrossfadeDuration)
    {
        if (!m_dictCategories.TryGetValue(category, out var data))
            return;

        var old = data.m_oSource.IsAlive() ? data.m_oSource : null;
        // Cleared before loading, so after a failed load SourceOf builds a new source instead of
        // using the one about to go.
        data.m_oSource = null;
        if (AudioClip.Load(resourcePath) is { } clip)
        {
            var source = data.m_oSource = old?.Clone(audioParent) ?? GenerateAudioSource(category, BGMSourcePriority);
            (source.Clip, source.Loop) = (clip, true);
            (source.Volume, source.Mute) = (data.m_fVolume * globalVolume, data.m_bMute || globalMute);
            // Starts even when muted, so that SetCategoryMuted can bring the music back later.
            source.Play();
            if (crossfade)
                Fade(source).FadeIn(fadeDuration);
        }
        else
        {
            EngineLog.Warning($"BrelkSoundCOntroller::PlayLoopingAudioSource: couldn't find asset: {resourcePath}");
        }

        // With a fade of 2 seconds, the old track starts falling at 2, is at 0.5 at 3 and is
        // destroyed just after 4. Without an old track, the entry is dropped at the next Update.
        if (crossfade)
            Fade(old).FadeOut(fadeDuration);
        else
            old?.Owner.Destroy();
    }

    private BrelkAudioClip Fade(AudioSource? source)
    {
        fadingAudio.Add(new BrelkAudioClip(source));
        return fadingAudio[^1];
    }

    private void LoadAndPlaySound(string resourcePath, int category, BrelkSoundModifier? randomizer)
    {
        if (AudioClip.Load(resourcePath) is { } clip)
            PlaySound(clip, category, randomizer);
        else
            EngineLog.Info($"BrelkAudioManager::DoPlaySound: couldn't find asset: {resourcePath}");
    }

    private void InternalPlaySound(AudioSource source, AudioClip clip, BrelkSoundModifier? randomizer)
    {
        if (randomizer is null)
        {
            source.PlayOneShot(clip);
            return;
        }

        // The modifier changes a clone, so the shared source keeps its settings. A 2-second clip
        // delayed by 0.5 is destroyed after 3.5 seconds.
        var varied = Spawn(source, clip, loops: false);
        randomizer.ModifySource(varied);
        Start(varied, Chance.Range(0, randomizer.Delay));
    }
}
