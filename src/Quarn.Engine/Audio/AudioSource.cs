using Quarn.Engine.Tree;

namespace Quarn.Engine.Audio;

/// <summary>Plays clips. It falls silent when it is disabled or destroyed.</summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioVoice> m_voices = [];
    private double? m_startsAt;
    private AudioVoice? m_clipVoice;

    public AudioClip? Clip { get; set; }

    /// <summary>Kept within 0 and 1.</summary>
    public float Volume
    {
        get;
        set => field = Limit(value, 0, 1);
    } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and takes half the time.</summary>
    public float Pitch
    {
        get;
        set => field = Limit(value, 0.01f, 3);
    } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan
    {
        get;
        set => field = Limit(value, -1, 1);
    }

    public bool Mute { get; set; }

    /// <summary>Read when the clip starts.</summary>
    public bool Loop { get; set; }

    /// <summary>When a device runs out of voices, those with the highest number go first.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The range over which sound would fade in a world with depth. In a flat one every source is near.</summary>
    public float MinDistance { get; set; } = 1;

    /// <inheritdoc cref="MinDistance"/>
    public float MaxDistance { get; set; } = 500;

    /// <summary>Also true while a delayed start is being waited for, and while muted.</summary>
    public bool IsPlaying => m_startsAt is not null || m_voices.Count > 0;

    /// <summary>A source with the same settings on a new object of the same name. It is not playing.</summary>
    /// <param name="parent">Null makes the new object a root of the scene.</param>
    public AudioSource Clone(SceneObject? parent)
    {
        var copy = new SceneObject(Owner.Name, hasRect: false).Add(new AudioSource
        {
            Clip = Clip,
            Volume = Volume,
            Pitch = Pitch,
            Pan = Pan,
            Mute = Mute,
            Loop = Loop,
            Priority = Priority,
            MinDistance = MinDistance,
            MaxDistance = MaxDistance,
        });
        copy.Owner.SetParent(parent);
        return copy;
    }

    /// <summary>Plays <see cref="Clip"/> from its start, in place of any earlier playing of it.</summary>
    public void Play() => PlayDelayed(0);

    /// <inheritdoc cref="Play"/>
    public void PlayDelayed(float seconds)
    {
        if (m_clipVoice is not null && m_voices.Remove(m_clipVoice))
            m_clipVoice.IsStopped = true;

        m_startsAt = IsActive && Clip is not null ? Clock.RealTime + seconds : null;
        StartIfDue();
    }

    /// <summary>Plays a clip once, over whatever else is playing, and leaves <see cref="Clip"/> as it is.</summary>
    public void PlayOneShot(AudioClip? clip) => StartVoice(clip, loops: false);

    public void Stop()
    {
        foreach (var voice in m_voices)
            voice.IsStopped = true;
        m_voices.Clear();
        m_startsAt = null;
    }

    protected internal override void OnFrame()
    {
        for (var i = m_voices.Count - 1; i >= 0; i--)
        {
            if (!m_voices[i].Advance(Clock.UnscaledDeltaTime))
                m_voices.RemoveAt(i);
        }
        StartIfDue();
    }

    protected override void OnDisabled() => Stop();

    private static float Limit(float value, float min, float max) => Math.Clamp(float.IsNaN(value) ? 0 : value, min, max);

    private void StartIfDue()
    {
        if (m_startsAt is not { } startsAt || Clock.RealTime < startsAt)
            return;

        m_startsAt = null;
        m_clipVoice = StartVoice(Clip, Loop);
    }

    private AudioVoice? StartVoice(AudioClip? clip, bool loops)
    {
        if (clip is null || !IsActive)
            return null;

        var voice = new AudioVoice(this, clip, loops);
        m_voices.Add(voice);
        EngineRuntime.Current.FindService<IAudioDevice>()?.Play(voice);
        return voice;
    }
}
