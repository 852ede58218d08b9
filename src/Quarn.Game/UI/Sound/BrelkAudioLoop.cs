using Quarn.Engine.Audio;

namespace Quarn.Game.UI.Sound;

/// <summary>Fades a looping source between silence and the volume that it came with. Its owner updates it each frame.</summary>
/// <param name="fadeInTime">Seconds for a whole unit of volume, so a quieter loop gets there sooner.</param>
public sealed class BrelkAudioLoop(AudioSource? source, float fadeInTime = 0.1f, float fadeOutTime = 0.1f)
{
    private readonly AudioSource? m_source = source;
    private readonly float m_originalMaxVolume = source?.Volume ?? 0;
    private readonly float m_fadeInTime = fadeInTime;
    private readonly float m_fadeOutTime = fadeOutTime;
    private bool m_fadingIn;
    private bool m_fadingOut;

    public void SetVolume(float volume) => m_source?.Volume = Math.Clamp(volume, 0, m_originalMaxVolume);

    public void FadeIn() => (m_fadingIn, m_fadingOut) = (true, false);

    public void FadeOut() => (m_fadingIn, m_fadingOut) = (false, true);

    public void StopFading() => (m_fadingIn, m_fadingOut) = (false, false);

    public void Update()
    {
        if (!m_source.IsAlive())
            return;

        if (m_fadingIn)
        {
            SetVolume(m_source.Volume + Clock.DeltaTime / m_fadeInTime);
            m_fadingIn = m_source.Volume < m_originalMaxVolume;
        }
        else if (m_fadingOut)
        {
            SetVolume(m_source.Volume - Clock.DeltaTime / m_fadeOutTime);
            m_fadingOut = m_source.Volume > 0;
        }
    }
}
