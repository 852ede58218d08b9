/*
 * Turns a change of health into a sound, a moving bar, a shake and a floating number.
 * SetHealthBarFillAmount writes the fill at the start, on each change and on death, so reversal
 * and shake follow the same rules in all three. Numbers and cure messages go through SpawnText,
 * which draws on the object pool, and their callers call Initialize once the effect is in place.
 */
using System.Globalization;
using Quarn.Game.Combat.Actors;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Fighters;

// The health bar, and the numbers that float up from it.
public partial class FightActorView
{
    /// <summary>
    /// A drop of less than 15% of the bar shakes as if it were 15%: 0.05 gives 0.15 × 100 = 15,
    /// while 0.4 gives 40.
    /// </summary>
    private const float c_leastShake = 0.15f;
    private const float c_shakeOfWholeBar = 100;
    private const float c_shakeSpeed = 1500;
    private const float c_shakeSeconds = 0.2f;
    private const float c_strongHitScale = 1.2f;
    private const float c_weakHitScale = 0.8f;

    private protected Transform m_textHitSpawnArea = null!;
    private protected ITemplate<GraphicEffectView> m_textHitEffectTemplate = null!;

    /// <summary>Whether the numbers are drawn over the whole card, for a spawn area that lies under the health bar.</summary>
    private protected bool m_numbersOverCard;

    private ProgressBar m_healthBar = null!;
    private DelayedProgressBar m_delayedHealthBar = null!;

    /// <param name="damage">As a share of the bar.</param>
    public static float GetShakeAmountBasedOnDamage(float damage) => Math.Max(Math.Abs(damage), c_leastShake) * c_shakeOfWholeBar;

    /// <summary>
    /// Reads the health from the controller, so the controller has to be set first.
    /// </summary>
    public void InitializeHealthBar() =>
        SetHealthBarFillAmount((float)controller.actorState.currentHealth / controller.actorState.maxHealth);

    protected virtual void OnDiffHealth(DiffHealthActorEvent damageEvent)
    {
        // Without this exit a change of 0 would sound like a heal, since the test below only
        // singles out losses.
        if (damageEvent.healthDiff == 0)
            return;

        if (damageEvent.healthDiff < 0)
            Play(EventKey.AbilityDealDamage, damageEvent.dealDamageSoundEventOverride);
        else
            QuarnSoundController.PlaySoundEvent(EventKey.ActorHeals);
        SetHealthBarFillAmount((float)damageEvent.newHealthQuantity / controller.actorState.maxHealth);
        SpawnDiffHealthTextEffect(damageEvent.healthDiff, damageEvent.multiplier);
    }

    // A reversed bar shows progress: it fills as the health runs out.
    private void SetHealthBarFillAmount(float fill)
    {
        // With 30 of 100 health left, a reversed bar is 0.7 full.
        if (controller.IsHealthBarReversed)
            fill = Math.Clamp(1 - fill, 0, 1);
        // The old fill is compared before it is overwritten below. Only a falling bar shakes, so a
        // loss of health on a reversed bar, which raises the fill, does not.
        if (m_healthBar.fillAmount - fill is > 0 and var drop)
            animationView.PlayXYShake(isInterrupt: true, GetShakeAmountBasedOnDamage(drop), c_shakeSpeed, c_shakeSeconds);
        m_healthBar.SetFillAmount(fill);
        m_delayedHealthBar.SetFillAmountDelayed(fill);
    }

    private void SpawnDiffHealthTextEffect(long healthDiff, float multiplier)
    {
        var area = m_textHitSpawnArea.Rect;
        var offset = new Vector3(Chance.Range(area.XMin, area.XMax), Chance.Range(area.YMin, area.YMax), 0);
        // On a reversed bar a loss of health counts as the gain, so the number's look follows the
        // bar and not the health.
        var isGain = (healthDiff > 0) != controller.IsHealthBarReversed;
        // The cast comes before Abs, which would throw on the lowest long. G7 writes up to seven
        // digits in full and then turns to exponents: 12345678 becomes 1.234568E+07.
        var number = Math.Abs((float)healthDiff).ToString("G7", CultureInfo.InvariantCulture);

        var effect = SpawnText(
            isGain ? m_textHealEffectTemplate : m_textHitEffectTemplate, multiplier > 1 ? number.Bold() : number, m_textHitSpawnArea);
        effect.Transform.LocalPosition += offset;
        // A multiplier above 1 gives a larger number, in bold as well, and one below 1 a smaller
        // number; exactly 1 keeps the plain size.
        effect.Transform.LocalScale = new(multiplier > 1 ? c_strongHitScale : multiplier < 1 ? c_weakHitScale : 1);
        effect.Initialize();
    }

    private GraphicEffectView SpawnText(ITemplate<GraphicEffectView> template, string? text, Transform at)
    {
        // The parent and the starting point are separate: on the player's card an effect starts at
        // the given place but belongs to the whole card.
        var effect = Spawn(template, m_numbersOverCard ? Transform : m_textHitSpawnArea, at);
        effect.Owner.GetInChildren<QuarnText>()?.SetText(text, bNeedsLocalization: false);
        return effect;
    }

    private T Spawn<T>(ITemplate<T> template, Transform parent, Transform at) where T : Component =>
        m_objectPoolController.Spawn(template, parent.Owner, at.WorldPosition, reparentOnDespawn: true);
}
