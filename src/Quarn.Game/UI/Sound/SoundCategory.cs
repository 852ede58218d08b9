namespace Quarn.Game.UI.Sound;

/// <summary>The two kinds of sound that the player can switch off.</summary>
public enum SoundCategory
{
    SFX,

    /// <summary>Music and ambience.</summary>
    BGM,
}
