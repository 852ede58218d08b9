using Quarn.Engine.Audio;

namespace Quarn.Game.UI.Sound;

/// <summary>How far a directly played clip may stray, at random, from its plain sound.</summary>
public sealed class BrelkSoundModifier(
    float delay = 0, float pitchUp = 0, float pitchDown = 0, float panLeft = 0, float panRight = 0)
{
    private readonly float m_fDelay = delay;
    private readonly float m_fPitchDown = pitchDown;
    private readonly float m_fPitchUp = pitchUp;
    private readonly float m_fPanLeft = panLeft;
    private readonly float m_fPanRight = panRight;

    /// <summary>The longest wait before the clip starts, in seconds.</summary>
    public float Delay => m_fDelay;

    public float m_fVolumeDown;

    public float m_fVolumeUp;

    public void ModifySource(AudioSource? source)
    {
        if (!source.IsAlive())
            return;

        source.Volume = 1 + Chance.Range(-m_fVolumeDown, m_fVolumeUp);
        source.Pitch = 1 + Chance.Range(-m_fPitchDown, m_fPitchUp);
        source.Pan = Chance.Range(-m_fPanLeft, m_fPanRight);
    }
}
