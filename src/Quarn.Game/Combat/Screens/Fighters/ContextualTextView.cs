using Quarn.Game.UI.Anim;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Fighters;

/// <summary>A word that jumps out over a fighter and fades, such as "Miss!".</summary>
public class ContextualTextView : Component
{
    /// <summary>Over the middle of a foe's card, where there is room for a large word.</summary>
    public static readonly Template<ContextualTextView> Template = new(view => Word(view, c_textScale, c_peakScale));

    /// <summary>
    /// In a line of the player's card, which it keeps to even at the top of its jump, so that it covers neither the battle log
    /// above the card nor the health bar below the line.
    /// </summary>
    public static readonly Template<ContextualTextView> InLine = new(view => Word(view, 1, c_peakScaleInLine));

    private const float c_textScale = 1.4f;
    private const float c_peakScale = 1.75f;
    private const float c_peakScaleInLine = 1.15f;
    private QuarnColorPalettes m_interruptTextColor = Tone.Accent;
    private QuarnColorPalettes m_ineffectiveTextColor = Tone.Text;
    private float m_interruptAnimationDuration = 1;
    private float m_missAnimationDuration = 0.5f;
    private float m_scaleInDuration = 0.065f;
    private float m_peakScale = c_peakScale;

    private QuarnText m_contextualText = null!;

    public virtual void AnimateInterrupt() => AnimateContextualText(m_interruptTextColor, "Interrupted!", m_interruptAnimationDuration);

    public virtual void AnimateStunned(float duration) =>
        AnimateContextualText(m_interruptTextColor, "Stunned!", Math.Max(duration, m_interruptAnimationDuration));

    public virtual void AnimateIneffective() => AnimateContextualText(m_ineffectiveTextColor, "Ineffective!", m_interruptAnimationDuration);

    public virtual void AnimateMiss() => AnimateContextualText(m_ineffectiveTextColor, "Miss!", m_missAnimationDuration);

    public virtual void AnimateDodge() => AnimateContextualText(m_ineffectiveTextColor, "Dodge!", m_missAnimationDuration);

    public virtual void AnimateCured(string cureMessage) =>
        AnimateContextualText(m_interruptTextColor, cureMessage, m_interruptAnimationDuration);

    private void AnimateContextualText(QuarnColorPalettes color, string message, float duration)
    {
        m_contextualText.SetText(message);
        m_contextualText.Owner.SetActive(true);
        m_contextualText.ApplyColorPalette(color);

        var (tweens, settleSeconds) = (BrelkAnim.Get(), Math.Min(m_scaleInDuration, duration - m_scaleInDuration));
        tweens.BounceScale(m_contextualText.Owner, Vector3.One, new(m_peakScale), m_scaleInDuration, settleSeconds);

        // An earlier message's tweens run on, and the end of its fade hides whatever the text shows then.
        tweens.FadeOut(m_contextualText, duration, OnContextualTextAnimationComplete, curveType: BrelkAnimEaseType.EaseInExp);
    }

    protected virtual void OnContextualTextAnimationComplete() => m_contextualText.Owner.SetActive(false);

    private static Node Word(ContextualTextView view, float textScale, float peakScale)
    {
        view.m_peakScale = peakScale;
        return Node.Group(
                Outlined(Title().Scaled(textScale)).Pinned(Corner.Middle).Fitted().Inactive().Into(out view.m_contextualText))
            .Sized(Sizes.Icon);
    }
}
