using Quarn.Engine.Audio;
using Quarn.Game.UI.Sound.Banks;

namespace Quarn.Game.UI.Sound;

/// <summary>Plays sound events and single clips, in categories whose mute switches are kept in the preferences.</summary>
public partial class BrelkSoundController : BrelkController
{
    public const float DefaultCrossfadeDuration = 2;
    public const int DefaultSourcePriority = 128;
    public const int BGMSourcePriority = 200;

    private const string mc_sMutedSetting = "mute";
    private const float c_hearingDistance = 100;

    private readonly Dictionary<int, SoundCategoryData> m_dictCategories = [];
    private readonly Dictionary<int, List<SourceData>> m_dictLoopingSoundEvents = [];
    private readonly List<BrelkAudioClip> fadingAudio = [];
    private SceneObject audioParent = CreateAudioParent();
    private BrelkSoundData? m_data;

    public BrelkSoundController(IReadOnlyDictionary<int, CategoryInitData> soundCategories)
    {
        foreach (var (category, setUp) in soundCategories)
        {
            var source = GenerateAudioSource(category, setUp.m_nPriority);
            m_dictCategories[category] = new() { m_fVolume = setUp.m_fVolume, m_oSource = source };
        }
    }

    /// <summary>Multiplies the categories' volumes, which events do not use.</summary>
    public float globalVolume { get; set; } = 1;

    /// <summary>Mutes whatever starts from now on.</summary>
    public bool globalMute { get; set; }

    public override void Initialize()
    {
        if (m_data is not null)
            return;

        if (!audioParent.IsAlive())
            audioParent = CreateAudioParent();
        base.Initialize();
        m_data = LoadSoundData();
        foreach (var category in m_dictCategories.Keys)
            SetCategoryMuted(category, Preferences.GetInt(MuteKey(category)) == 1);
    }

    /// <summary>Silences everything, before a reset builds a new controller.</summary>
    public virtual void Deinitialize()
    {
        foreach (var source in audioParent.GetAllInChildren<AudioSource>())
            source.Stop();
        audioParent.Destroy();
        m_dictCategories.Clear();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        for (var i = fadingAudio.Count - 1; i >= 0; i--)
        {
            fadingAudio[i].Update();
            if (fadingAudio[i].IsComplete())
                fadingAudio.RemoveAt(i);
        }
    }

    public virtual string GetCategoryName(int nCategory) => $"{nCategory}";

    public void SetCategoryVolume(int category, float volume)
    {
        if (!m_dictCategories.TryGetValue(category, out var data))
            return;

        data.m_fVolume = volume;
        data.m_oSource?.Volume = globalVolume * volume;
    }

    // A category whose music failed to load has no source until its next play, and answers from its switch meanwhile.
    public bool CategoryMuted(int category) =>
        m_dictCategories.TryGetValue(category, out var data)
        && (globalMute || (data.m_oSource is { } source ? source.Mute || source.Volume <= 0 : data.m_bMute));

    /// <summary>Reaches the loops that are playing; other sounds play to their end.</summary>
    public void SetCategoryMuted(int category, bool muted)
    {
        Preferences.SetInt(MuteKey(category), muted ? 1 : 0);
        Preferences.Save();
        if (!m_dictCategories.TryGetValue(category, out var data))
            return;

        data.m_bMute = muted;
        data.m_oSource?.Mute = muted;
        foreach (var loop in LoopsOf(category))
            loop.oSource.Mute = muted;
    }

    public AudioSource GenerateAudioSource(int category, int priority)
    {
        var holder = new SceneObject($"_source_{GetCategoryName(category)}", hasRect: false);
        holder.KeepAcrossScenes();
        if (audioParent.IsAlive())
            holder.SetParent(audioParent);

        return holder.Add(new AudioSource
        {
            Priority = priority,
            Volume = globalVolume,
            Mute = globalMute,
            MinDistance = c_hearingDistance,
            MaxDistance = c_hearingDistance,
        });
    }

    protected virtual BrelkSoundData? LoadSoundData() => BrelkSoundData.LoadPackaged<BrelkSoundData>();

    private static string MuteKey(int category) => $"brelk_sound_category_{category}{mc_sMutedSetting}";

    private static SceneObject CreateAudioParent()
    {
        var parent = new SceneObject("Brelk_AudioObjects", hasRect: false);
        parent.KeepAcrossScenes();
        return parent;
    }

    /// <summary>Null for an unknown category. One whose source was lost to a failed change of music gets a new one.</summary>
    private AudioSource? SourceOf(int category)
    {
        if (!m_dictCategories.TryGetValue(category, out var data))
            return null;

        if (!data.m_oSource.IsAlive())
        {
            data.m_oSource = GenerateAudioSource(category, DefaultSourcePriority);
            data.m_oSource.Mute |= data.m_bMute;
        }
        return data.m_oSource;
    }

    private List<SourceData> LoopsOf(int category) =>
        m_dictLoopingSoundEvents.TryGetValue(category, out var loops) ? loops : m_dictLoopingSoundEvents[category] = [];

    private sealed class SoundCategoryData
    {
        public float m_fVolume;
        public bool m_bMute;

        /// <summary>What each event of the category is cloned from, and the player of its direct and looping plays.</summary>
        public AudioSource? m_oSource;
    }

    private sealed record SourceData(string sKey, AudioSource oSource);
}
