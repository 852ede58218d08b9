namespace Quarn.Game.UI.Sound.Banks;

/// <summary>One of the clips that an event can play, and how.</summary>
public sealed class BrelkSound(string audioPath)
{
    public string audioPath = audioPath;

    /// <summary>Multiplies the event's volume.</summary>
    public float volume = 1;

    public bool useRandomPitch;
    public float pitchMin = 1;
    public float pitchMax = 1;

    /// <summary>Marks a clip with speech in it. Playing takes no notice.</summary>
    public bool localized;

    /// <summary>Asks whatever edits the bank to confirm the removal.</summary>
    public bool confirmDelete;

    private bool delete;

    public bool ShouldDelete() => delete;

    /// <summary>Marks the sound for removal by whatever edits the bank.</summary>
    public void SetDeleteFlag(bool value) => delete = value;

    public float DrawPitch() => useRandomPitch ? Chance.Range(pitchMin, pitchMax) : 1;
}
