using Quarn.Engine.Audio;
using Quarn.Game.UI.Sound.Banks;
using static Quarn.Game.UI.Sound.GDSoundEvents;
using static Quarn.Game.UI.Sound.SoundCategory;

namespace Quarn.Game.UI.Sound;

/// <summary>
/// The game's effects and music, by <see cref="EventKey"/>. Views use the static methods; a sound played before there
/// is a game is not heard.
/// </summary>
public sealed class QuarnSoundController()
    : BrelkSoundController(new Dictionary<int, CategoryInitData> { [(int)SFX] = new(), [(int)BGM] = new() })
{
    private const float mc_fMusicFadeout = 2;
    private const int c_noValue = -1;

    private bool m_bLobbyMusicActive;
    private bool m_bGameMusicActive;

    /// <summary>Bonus music has no start of its own, so this is never set.</summary>
    public readonly bool m_bBonusMusicActive;

    // The policy card at the first start comes before the game's controllers, and its buttons click like any other: until
    // there is a sound controller, a view's sound would throw, so it is left out.
    private static QuarnSoundController? Current => QuarnGame.Get()?.audioController;

    public static AudioSource? PlaySoundEvent(
        EventKey eventKey, int value = c_noValue, SoundCategory category = SFX, float fadeIn = -1, Action? callback = null) =>
        Current?.FireSoundEvent(eventKey, value, category, fadeIn, callback);

    public static void StopSound(EventKey eventKey, SoundCategory category = SFX, float fadeout = -1) =>
        QuarnGame.Get().audioController.StopSoundEvent(eventKey, category, fadeout);

    public static bool Muted() => QuarnGame.Get().audioController.globalMute;

    public static EventKey ChooseSoundEvent(EventKey defaultEvent, EventKey overrideEvent) =>
        overrideEvent == EventKey.None ? defaultEvent : overrideEvent;

    public override string GetCategoryName(int nCategory) => ((SoundCategory)nCategory).ToString();

    public AudioSource? FireSoundEvent(
        EventKey eventKey, int value = c_noValue, SoundCategory category = SFX, float fadeIn = -1, Action? callback = null) =>
        FireSoundEvent(eventKey.ToString(), value, (int)category, fadeIn, callback);

    public AudioSource? FireRemoteSoundEvent(
        string sBundleReference,
        EventKey eventKey,
        int value = c_noValue,
        SoundCategory category = SFX,
        float fadeIn = -1,
        Action? callback = null) =>
        FireRemoteSoundEvent(sBundleReference, eventKey.ToString(), value, (int)category, fadeIn, callback);

    public void StopSoundEvent(EventKey eventKey, SoundCategory category = SFX, float fadeout = -1) =>
        StopAudio(Enum.GetName(eventKey), (int)category, fadeout);

    public void SetCategoryVolume(SoundCategory category, float volume) => SetCategoryVolume((int)category, volume);

    public bool CategoryMuted(SoundCategory category) => CategoryMuted((int)category);

    public void SetCategoryMuted(SoundCategory category, bool muted) => SetCategoryMuted((int)category, muted);

    public void StartLobbyMusic()
    {
        if (!m_bLobbyMusicActive)
            FireSoundEvent(EventKey.OnEnterLobby, c_noValue, BGM, mc_fMusicFadeout);
        m_bLobbyMusicActive = true;
    }

    public void StopLobbyMusic()
    {
        StopSoundEvent(EventKey.OnEnterLobby, BGM, mc_fMusicFadeout);
        m_bLobbyMusicActive = false;
    }

    public void StartGameMusic(string sStageKey)
    {
        if (!m_bGameMusicActive)
            FireRemoteSoundEvent(sStageKey, EventKey.OnEnterGame, c_noValue, BGM, mc_fMusicFadeout);
        m_bGameMusicActive = true;
    }

    public void StopGameMusic()
    {
        StopSoundEvent(EventKey.OnEnterGame, BGM, mc_fMusicFadeout);
        m_bGameMusicActive = false;
    }

    protected override BrelkSoundData? LoadSoundData() => BrelkSoundData.LoadPackaged<GDSoundData>();
}
