using Quarn.Engine.Audio;

namespace Quarn.Game.UI.Sound;

/// <summary>
/// One side of a crossfade. The old track holds for one fade time, while the new one rises, and falls in a second.
/// </summary>
public sealed class BrelkAudioClip(AudioSource? source)
{
    private float fadeInTime;
    private float fadeOutTime;
    private float currentTime;
    private bool bFadingIn;
    private bool bFadingOut;

    public void FadeIn(float timeToFade)
    {
        (bFadingIn, fadeInTime, currentTime) = (true, timeToFade, 0);
        source?.Volume = 0;
    }

    /// <summary>Ends by destroying the source's object.</summary>
    public void FadeOut(float timeToFade) => (bFadingOut, fadeOutTime, currentTime) = (true, timeToFade, 0);

    public bool IsComplete() => !source.IsAlive() || !(bFadingIn || bFadingOut);

    public void Update()
    {
        if (!source.IsAlive())
            return;

        currentTime += Clock.DeltaTime;
        if (bFadingOut)
        {
            Fall(source, currentTime - fadeOutTime);
        }
        else if (bFadingIn)
        {
            bFadingIn = currentTime < fadeInTime;
            source.Volume = bFadingIn ? currentTime / fadeInTime : 1;
        }
    }

    private void Fall(AudioSource track, float secondsFalling)
    {
        if (secondsFalling > fadeOutTime)
        {
            track.Owner.Destroy();
            (bFadingOut, source) = (false, null);
        }
        else if (secondsFalling > 0 && secondsFalling < fadeOutTime)
        {
            track.Volume = 1 - secondsFalling / fadeOutTime;
        }
    }
}
