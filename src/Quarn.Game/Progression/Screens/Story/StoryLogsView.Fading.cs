using Quarn.Game.UI.Anim;

namespace Quarn.Game.Progression.Screens.Story;

public sealed partial class StoryLogsView
{
    private const float c_maxCanvasGroupAlpha = 1;
    private const float c_storyLogFadedOutAlpha = 0.1f;
    private const float c_storyLogFadeInDuration = 0.1f;
    private const float c_storyLogFadeOutDuration = 4;
    private const float c_delayBeforeFadeLog = 5;

    private AlphaGroup m_logCanvasGroup = null!;
    private BrelkAnimFloat? m_fadeInAnim;
    private BrelkAnimFloat? m_fadeOutAnim;
    private bool m_isFadingOut;

    /// <summary>Brings the panel back and starts its pause again. During the pause it also opens the whole story.</summary>
    public void FadeInLog()
    {
        m_isFadingOut = false;
        if (m_fadeOutAnim is { currentTime: < 0 } pausing && !pausing.IsComplete())
            MaximizeView();
        FadeOutLog();

        var alpha = m_logCanvasGroup.Alpha;
        if (alpha >= c_maxCanvasGroupAlpha)
            return;

        var anim = BrelkAnim.Get();
        anim.AddAnimation(m_fadeInAnim = anim.GenerateFloatAnimation(
            alpha, c_maxCanvasGroupAlpha, c_storyLogFadeInDuration * (1 - alpha), UpdateLogAlpha));
    }

    protected override void OnDisabled() => InstantFadOut();

    private static void SkipAnim(ref BrelkAnimFloat? tween)
    {
        tween?.SetOnComplete(null);
        tween?.Stop();
        tween = null;
    }

    private void FadeOutLog()
    {
        StopFading();
        var anim = BrelkAnim.Get();
        anim.AddAnimation(m_fadeOutAnim = anim.GenerateFloatAnimation(
            c_maxCanvasGroupAlpha, c_storyLogFadedOutAlpha, c_storyLogFadeOutDuration, UpdateLogAlpha,
            onStart: () => m_isFadingOut = true, onComplete: OnFadedOut, startDelay: c_delayBeforeFadeLog));
    }

    private void OnFadedOut()
    {
        m_fadeOutAnim = null;
        MinimizeView();
    }

    private void InstantFadOut()
    {
        if (m_fadeOutAnim is null)
            return;

        UpdateLogAlpha(c_storyLogFadedOutAlpha);
        StopFading();
    }

    // The panel counts as fading out, and so not as maximized, until it is pressed again.
    private void StopFading()
    {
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
