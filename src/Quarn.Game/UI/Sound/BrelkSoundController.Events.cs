using System.Collections;
using Quarn.Engine.Audio;
using Quarn.Game.Core.Timing;
using Quarn.Game.UI.Sound.Banks;

namespace Quarn.Game.UI.Sound;

// Each playing of an event is an object of the event's name under the audio parent.
public partial class BrelkSoundController
{
    private const float c_lingerSeconds = 1;

    private readonly Dictionary<string, BrelkSoundData> m_downloadedData = [];

    /// <summary>An event that no bank holds is silent, and its callback runs at once.</summary>
    public AudioSource? FireSoundEvent(string eventKey, int nValue, int category, float fadeIn = -1, Action? callback = null) =>
        Fire(m_data, eventKey, nValue, category, fadeIn, callback);

    public AudioSource? FireRemoteSoundEvent(
        string bundleReference, string eventKey, int nValue, int category, float fadeIn = -1, Action? callback = null)
    {
        if (!m_downloadedData.TryGetValue(bundleReference, out var data))
            EngineLog.Error("bundle not loaded, defaulting to default sound data");
        return Fire(data ?? m_data, eventKey, nValue, category, fadeIn, callback);
    }

    public void AddRemoteSounds(string bundleReference, BrelkSoundData data) => m_downloadedData[bundleReference] = data;

    public T? BuildRemoteSoundData<T>(IReadOnlyDictionary<string, List<string>>? sounds) where T : BrelkSoundData, new() =>
        m_data?.BuildFromDictionary<T>(sounds);

    /// <summary>
    /// Returns the new source; but the category's own if the clip is missing, and null if nothing could be chosen.
    /// </summary>
    /// <param name="onComplete">Runs after the clip's length, whatever its delay and pitch. A loop never calls it.</param>
    public AudioSource? PlaySoundEvent(BrelkSoundEvent? soundEvent, int category, int nValue, float fadeIn, Action? onComplete)
    {
        if (soundEvent is not { sounds.Count: > 0 })
            return null;
        if (soundEvent.SoundFor(nValue) is not { } sound)
            return Refuse("Invalid sound data");
        if (SourceOf(category) is not { } template)
            return Refuse($"Invalid sound category: {category}");
        if (AudioClip.Load(sound.audioPath) is not { } clip)
        {
            EngineLog.Warning($"Could not load audio clip: {sound.audioPath}");
            onComplete?.Invoke();
            return template;
        }

        var source = Spawn(template, clip, soundEvent.loops);
        source.Owner.Name = soundEvent.soundEventName;
        (source.Volume, source.Pitch) = (sound.volume * soundEvent.volume, sound.DrawPitch());
        source.Mute |= globalMute;
        Start(source, soundEvent.delay);
        if (fadeIn > 0)
            BrelkSubroutineController.StartRoutine(FadeInSound(source, fadeIn));

        if (soundEvent.loops)
            LoopsOf(category).Add(new(soundEvent.soundEventName, source));
        else if (onComplete is not null)
            BrelkTimer.SetRealTimeTimeout(clip.Length, onComplete);
        return source;
    }

    /// <summary>Stops the newest playing of an event; older ones go on.</summary>
    public void StopAudio(string? soundKey, int category, float fadeout = 0)
    {
        if (!audioParent.IsAlive() || string.IsNullOrEmpty(soundKey))
            return;
        if (audioParent.Children.LastOrDefault(each => each.Name == soundKey) is not { } playing)
            return;

        if (fadeout <= 0)
            StopAndDestroy(playing, soundKey, category);
        else
            BrelkSubroutineController.StartRoutine(StopAndFadeOut(playing, soundKey, category, fadeout));
    }

    private static AudioSource? Refuse(string warning)
    {
        EngineLog.Warning(warning);
        return null;
    }

    private static void Start(AudioSource source, float delay)
    {
        source.PlayDelayed(delay);
        if (!source.Loop)
            source.Owner.DestroyAfter(delay + source.Clip!.Length + c_lingerSeconds);
    }

    // The goal is read at the first step, so a volume that the caller sets straight after firing counts.
    // Rises to the volume that the source was given, and leaves a source that is gone as it is.
    private static IEnumerator FadeInSound(AudioSource source, float fadeInTime)
    {
        if (!source.IsAlive() || fadeInTime <= 0)
            yield break;

        var (endTime, elapsed, target) = (Clock.GameTime + fadeInTime, 0f, source.Volume);
        while (Clock.GameTime < endTime)
        {
            elapsed += Clock.DeltaTime;
            if (!source.IsAlive())
                yield break;

            source.Volume = elapsed / fadeInTime * target;
            yield return null;
        }
        source.Volume = target;
    }

    private AudioSource? Fire(BrelkSoundData? data, string eventKey, int value, int category, float fadeIn, Action? callback)
    {
        if (data is null)
            return Refuse("Invalid sound data");
        if (data.FindInAnyBank(eventKey) is { } soundEvent)
            return PlaySoundEvent(soundEvent, category, value, fadeIn, callback);

        callback?.Invoke();
        return null;
    }

    private AudioSource Spawn(AudioSource template, AudioClip? clip, bool loops)
    {
        var source = template.Clone(audioParent);
        (source.Clip, source.Loop) = (clip, loops);
        return source;
    }

    private IEnumerator StopAndFadeOut(SceneObject playing, string soundKey, int category, float fadeout)
    {
        if (!playing.IsAlive())
            yield break;

        if (playing.GetInChildren<AudioSource>() is not { } source)
        {
            EngineLog.Error($"{soundKey} has no audio source");
            playing.Destroy();
            yield break;
        }

        var (endTime, start) = (Clock.GameTime + fadeout, source.Volume);
        for (var elapsed = Clock.DeltaTime; source.IsAlive() && Clock.GameTime < endTime; elapsed += Clock.DeltaTime)
        {
            source.Volume = start * Math.Max(0, 1 - elapsed / fadeout);
            yield return null;
        }
        StopAndDestroy(playing, soundKey, category);
    }

    // A sound that does not loop already has its destruction timed, and may have met it while it faded.
    private void StopAndDestroy(SceneObject playing, string soundKey, int category)
    {
        if (!playing.IsAlive())
            return;

        var source = playing.Get<AudioSource>();
        source?.Stop();
        if (source is not { Loop: false })
            playing.Destroy();
        LoopsOf(category).RemoveAll(loop => loop.oSource == source);
    }
}
