namespace Quarn.Game.UI.Sound.Banks;

/// <summary>Sound events by name.</summary>
public sealed class SoundEventDictionary : SerializableDictionary<string, BrelkSoundEvent>;

/// <summary>Sound banks by name.</summary>
public sealed class SoundBankDictionary : SerializableDictionary<string, BrelkSoundBank>;

/// <summary>A named group of sound events.</summary>
public sealed class BrelkSoundBank(string soundBankName)
{
    public readonly string soundBankName = soundBankName;
    public readonly SoundEventDictionary soundEvents = new();

    /// <summary>Never filled: the controller keeps the loops that play, by category.</summary>
    public readonly List<BrelkSoundEvent> currentlyLoopingSounds = [];

    /// <summary>Does nothing, as the bank holds no loops; the controller stops them by name.</summary>
    public void StopAllLoopingSounds()
    {
    }

    public void Add(BrelkSoundEvent soundEvent) => soundEvents[soundEvent.soundEventName] = soundEvent;

    public BrelkSoundEvent? Find(string name) => soundEvents.Data.GetValueOrDefault(name);
}
