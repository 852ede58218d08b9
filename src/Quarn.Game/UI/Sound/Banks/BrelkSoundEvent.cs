namespace Quarn.Game.UI.Sound.Banks;

/// <summary>How an event picks among its sounds.</summary>
public enum BrelkSoundPlaybackType
{
    Basic,
    Sequential,
    Random,
}

/// <summary>The events that any view may have.</summary>
public enum DefaultEvents
{
    Show = 1,
    Hide = 2,
}

/// <summary>Something that can be heard, by name: a choice of sounds and the settings that they share.</summary>
public sealed class BrelkSoundEvent(string soundEventName)
{
    /// <summary>Also the name of each object that plays it, by which it is stopped.</summary>
    public string soundEventName = soundEventName;

    public List<BrelkSound> sounds = [];
    public float volume = 1;

    /// <summary>In seconds.</summary>
    public float delay;

    public bool loops;
    public BrelkSoundPlaybackType playbackType;

    /// <summary>Lets the caller's value pick the sound by its index.</summary>
    public bool fireByValue;

    private int m_nIndex;

    public string Description => "Play Sound Event";

    /// <summary>Picks a sound. A sequence moves on first, so it begins with its second sound.</summary>
    public BrelkSound? GetCurrentSound() => sounds.Count == 0 ? null : playbackType switch
    {
        BrelkSoundPlaybackType.Sequential => sounds[m_nIndex = (m_nIndex + 1) % sounds.Count],
        BrelkSoundPlaybackType.Random => sounds[Chance.Range(0, sounds.Count)],
        _ => sounds[0],
    };

    public BrelkSound? SoundFor(int value) =>
        fireByValue && value >= 0 && value < sounds.Count ? sounds[value] : GetCurrentSound();
}
