/*
 * Plays the effects of a speed upgrade. PlayUpgradeEffect grows the glow and thickens the sparkles
 * with the progress towards the next bonus, and at a bonus also starts a chain: the glow flashes
 * to white, then gets its colour back as particles burst and a ring spreads. The running
 * animations are kept in fields so that a new upgrade can cut them short.
 */
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Production.Screens.Machine;

// Speed levels charge a glow, which bursts at each level that brings a bonus.
public sealed partial class PowerView
{
    private const float GlowScaleAnimDuration = 0.5f;
    private const float c_leastGlowScale = 0.01f;
    private const float c_fullGlowScale = 15;
    private const float c_flashSeconds = 0.5f;
    private const float c_shockWaveDelay = 0.3f;
    private const float c_shockWaveSeconds = 0.15f;
    private const float c_fullShockWaveScale = 25;

    private ParticleEmitter m_powerBonusSpeedParticle = null!;
    private ParticleEmitter m_powerBonusStar = null!;
    private ParticleEmitter m_powerBonusSparkles = null!;
    private ParticleEmitter m_powerBonusSparkles2 = null!;
    private Image m_powerBonusGlow = null!;
    private Image m_powerBonusShockWave = null!;
    private BrelkAnimTransform? m_glowScaleAnim;
    private BrelkAnimChain? m_bonusChainAnim;
    private Color originalColor;

    /// <param name="toNextThreshold">How far the level has come towards the next bonus, from 0 to 1.</param>
    public void PlayUpgradeEffect(float toNextThreshold, bool isBonus)
    {
        AnimateGlowScale(toNextThreshold);
        // Rises slowly, then steeply: 0 at no progress, about 5.6 halfway and about 74 at the
        // threshold.
        m_powerBonusSparkles.EmissionRate = (MathF.Exp(5 * toNextThreshold) - 1) * 0.5f;
        if (isBonus)
            AnimateBonusEffects();
    }

    public void AnimateGlowScale(float toNextThreshold)
    {
        // Stopped first so that two animations don't pull at one scale; the new one starts from
        // the current scale, so the glow doesn't jump.
        m_glowScaleAnim?.Stop();
        var scale = new Vector3(Blend.Between(c_leastGlowScale, c_fullGlowScale, toNextThreshold));
        var glow = m_powerBonusGlow.Owner;
        m_glowScaleAnim = BrelkAnim.Get().GenerateScale(glow, glow.Transform.LocalScale, scale, GlowScaleAnimDuration);
        BrelkAnim.Get().AddAnimation(m_glowScaleAnim);
    }

    public void AnimateBonusEffects()
    {
        // A flash stores the glow's colour as it starts. Were an older chain still whitening it,
        // the new one would take that paler colour for the original and restore it for good.
        if (m_bonusChainAnim?.IsComplete() == false)
            m_bonusChainAnim.SkipAnimation();

        m_powerBonusStar.Play();
        var anim = BrelkAnim.Get();
        m_bonusChainAnim = new(0);
        m_bonusChainAnim.Append(
            anim.GenerateFloatAnimation(0, 1, c_flashSeconds, Flash, () => originalColor = m_powerBonusGlow.Color),
            anim.GenerateFloatAnimation(0, 1, c_shockWaveSeconds, SpreadShockWave, Burst, EndShockWave, c_shockWaveDelay));
        anim.AddAnimation(m_bonusChainAnim);
    }

    private void Flash(float share) => m_powerBonusGlow.Color = Color.Lerp(originalColor, Color.White, share);

    private void Burst()
    {
        m_powerBonusGlow.Color = originalColor;
        m_powerBonusSpeedParticle.Play();
        m_powerBonusSparkles2.Play();
    }

    private void SpreadShockWave(float share)
    {
        // The ring fades as it spreads: halfway it is at scale 12.5 and half transparent.
        m_powerBonusShockWave.Transform.LocalScale = new(c_fullShockWaveScale * share);
        m_powerBonusShockWave.Color = Color.White.WithAlpha(1 - share);
    }

    private void EndShockWave() => m_powerBonusShockWave.Transform.LocalScale = Vector3.Zero;
}
