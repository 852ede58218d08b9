using Quarn.Engine.Audio;

namespace Quarn.Game.UI.Sound;

/// <summary>Fades a looping source between silence and the volume that it came with. Its owner updates it each frame.</summary>
/// <param name="fadeInTime">Seconds for a whole unit of volume, so a quieter loop gets there sooner.</param>
public sealed class BrelkAudioLoop(AudioSource? source, float fadeInTime = 0.1f, float fadeOutTime = 0.1f)
{
    private readonly float m_originalMaxVolume = source?.Volume ?? 0;
    private bool m_fadingIn;
    private bool m_fadingOut;

    public void SetVolume(float volume) => source?.Volume = Math.Clamp(volume, 0, m_originalMaxVolume);

    public void FadeIn() => (m_fadingIn, m_fadingOut) = (true, false);

    public void FadeOut() => (m_fadingIn, m_fadingOut) = (false, true);

    public void StopFading() => (m_fadingIn, m_fadingOut) = (false, false);

    public void Update()
    {
        if (!source.IsAlive())
            return;

        if (m_fadingIn)
        {
            SetVolume(source.Volume + Clock.DeltaTime / fadeInTime);
            m_fadingIn = source.Volume < m_originalMaxVolume;
        }
        else if (m_fadingOut)
        {
            SetVolume(source.Volume - Clock.DeltaTime / fadeOutTime);
            m_fadingOut = source.Volume > 0;
        }
    }
}
