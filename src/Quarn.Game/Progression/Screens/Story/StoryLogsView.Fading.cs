using Quarn.Game.UI.Anim;

namespace Quarn.Game.Progression.Screens.Story;

public partial class StoryLogsView
{
    private const float c_maxCanvasGroupAlpha = 1;

    private AlphaGroup m_logCanvasGroup = null!;
    private float m_storyLogFadeInDuration = 0.1f;
    private float m_storyLogFadeOutDuration = 4;
    private float m_delayBeforeFadeLog = 5;
    private float m_storyLogFadedOutAlpha = 0.1f;
    private bool m_allowOnFadeCallback = true;
    private bool m_isFadingOut;
    private BrelkAnimFloat? m_fadeOutAnim;
    private BrelkAnimFloat? m_fadeInAnim;

    /// <summary>Brings the panel back and starts its pause again. During the pause it also opens the whole story.</summary>
    public void FadeInLog()
    {
        m_isFadingOut = false;
        if (m_fadeOutAnim is { currentTime: < 0 } pausing && !pausing.IsComplete())
            MaximizeView();

        var alpha = m_logCanvasGroup.Alpha;
        var anim = BrelkAnim.Get();
        anim.AddAnimation(m_fadeInAnim = anim.GenerateFloatAnimation(
            alpha, c_maxCanvasGroupAlpha, m_storyLogFadeInDuration * (1 - alpha), UpdateLogAlpha));

        // The fade in begins at once, and is where the pause starts again. Taken here, since a fade of no length, that of a
        // panel already fully shown, never reports its start.
        FadeOutLog();
    }

    protected override void OnDisabled() => InstantFadOut();

    private void SkipAnim(ref BrelkAnimFloat? tween)
    {
        if (tween is null)
            return;

        m_allowOnFadeCallback = false;
        tween.SkipAnimation();
        m_allowOnFadeCallback = true;
        tween = null;
    }

    private void FadeOutLog()
    {
        m_fadeInAnim = null;
        SkipAnim(ref m_fadeOutAnim);
        var anim = BrelkAnim.Get();
        anim.AddAnimation(m_fadeOutAnim = anim.GenerateFloatAnimation(
            c_maxCanvasGroupAlpha, m_storyLogFadedOutAlpha, m_storyLogFadeOutDuration, UpdateLogAlpha,
            onStart: OnFadeOutStarted, onComplete: OnFadedOut, startDelay: m_delayBeforeFadeLog));
    }

    private void OnFadeOutStarted()
    {
        if (m_allowOnFadeCallback)
            m_isFadingOut = true;
    }

    private void OnFadedOut()
    {
        if (m_allowOnFadeCallback)
            MinimizeView();
        m_fadeOutAnim = null;
    }

    // The panel counts as fading out, and so not as maximized, until it is pressed again.
    private void InstantFadOut()
    {
        if (m_fadeOutAnim is null)
            return;

        UpdateLogAlpha(m_storyLogFadedOutAlpha);
        SkipAnim(ref m_fadeInAnim);
        SkipAnim(ref m_fadeOutAnim);
    }

    private void UpdateLogAlpha(float alpha) => m_logCanvasGroup.Alpha = alpha;

    /// <summary>Hears a press before the scroll panel does, so that the story stays lit while it is being read.</summary>
    private sealed class LogEventTrigger(StoryLogsView view) : Component, IPressHandler
    {
        // A press reaches only the nearest that takes it, so this one does for the scroll panel what its own would: it
        // stops the list gliding.
        public void OnPointerDown(PointerEvent pointer)
        {
            view.m_storyLogsScrollPanel.Stop();
            view.FadeInLog();
        }

        public void OnPointerUp(PointerEvent pointer)
        {
        }
    }
}
