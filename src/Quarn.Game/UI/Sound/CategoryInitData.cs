namespace Quarn.Game.UI.Sound;

/// <summary>How a category of sounds starts out.</summary>
public sealed record CategoryInitData(float m_fVolume = 1, int m_nPriority = BrelkSoundController.DefaultSourcePriority);
