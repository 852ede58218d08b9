/*
 * Shows an ability's state on its run screen button and reports what happened to the caller.
 * Initialize binds the button to its controller and must come before UpdateView, which takes the
 * waiting events from the state, lets OnAbilityEvent turn each into a change of looks or a flag,
 * and then adds the progress and follows the stun. Holding the button, handled in OnFrame, is what
 * uses the ability; the two meet in SetButtonInteractable, which ends a hold when the button is
 * turned off.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Combat.Screens.Run;

/// <summary>The button of one of the player's abilities, which is used for as long as the button is held.</summary>
public sealed partial class AbilityView : Component
{
    /// <summary>
    /// Also sets the resting size of the pulse in ReadyPulse: 0.5 / 1.3 is about 0.385 to each side
    /// of the middle, which grows by 1.3 to exactly the tile's edge.
    /// </summary>
    private const float c_readyAnimScale = 1.3f;
    private const float c_readyAnimSeconds = 0.1f;

    private QuarnButton m_button = null!;
    private QuarnText m_abilityNameText = null!;
    private QuarnText m_cooldownText = null!;
    private SceneObject m_cooldownParent = null!;
    private ProgressBar m_cooldownProgress = null!;
    private QuarnText m_ammoCountText = null!;

    // Only the tile of an equipped ability pulses.
    private SceneObject? m_readyImage;

    private AbilityController m_controller = null!;
    private FightActorController m_fightActorController = null!;
    private IAbilityState m_state = null!;
    private ZoneView m_zoneView = null!;
    private BrelkAnimTransform? m_transformAnim;
    private bool m_initialized;
    private bool m_wasStunned;
    /// <summary>
    /// Starts at -1, which no running cooldown rounds to, so the first number is always written.
    /// </summary>
    private int m_shownCooldownSeconds = -1;

    public bool isButtonInteractable => m_button.Interactable;

    private Ability Ability => m_controller.ability!;

    public void Initialize(AbilityController controller, FightActorController fightActorController, ZoneView zoneView)
    {
        (m_controller, m_fightActorController, m_state, m_zoneView) = (controller, fightActorController, controller.state, zoneView);
        m_abilityNameText.SetText(Ability.readableName);
        UpdateAmmoText();

        // The button starts out looking available. There is no caller to report to yet, so the
        // result is dropped, and m_initialized is still false, which keeps AnimateReady from
        // pulsing at the start.
        var unheeded = new AbilityUpdateResult();
        OnAbilityEvent(EAbilityEvent.onBecomeAvailable, ref unheeded);
        m_initialized = true;
    }

    public bool OnCooldown() => m_state.cooldownState == EAbilityState.onCooldown;

    public AbilityUpdateResult UpdateView()
    {
        var result = new AbilityUpdateResult();
        // Reading the events consumes them, so each one reaches a single result. The caller has to
        // look at the flags of every result it gets, or an interruption goes unnoticed.
        foreach (var happened in m_state.ConsumeEvents())
            OnAbilityEvent(happened, ref result);
        UpdateCooldownBar();

        result.cooldownState = m_state.cooldownState;
        if (result.cooldownState == EAbilityState.casting)
            result.castProgress = m_controller.GetCastingProgress();
        else if (result.cooldownState == EAbilityState.channeling)
            result.channelingProgress = m_controller.GetChannelingProgress();

        // Acts only when the stun begins or ends, so that a SetButtonInteractable call from
        // elsewhere is not overridden in every frame between.
        if (m_fightActorController.actorState.isStunned != m_wasStunned)
        {
            m_wasStunned = !m_wasStunned;
            SetButtonInteractable(!m_wasStunned);
        }
        return result;
    }

    /// <summary>The player was stunned when the button last looked, which keeps it off.</summary>
    public bool isStunned => m_wasStunned;

    public void SetButtonInteractable(bool interactable)
    {
        m_button.SetInteractable(interactable);
        // Ends the hold as well, so after a stun the player has to press again before the ability
        // is used.
        if (!interactable)
            LetGo();
    }

    private void OnAbilityEvent(EAbilityEvent happened, ref AbilityUpdateResult result)
    {
        switch (happened)
        {
            case EAbilityEvent.onBecomeAvailable:
                m_cooldownParent.SetActive(false);
                SetButtonColor(happened);
                AnimateReady();
                break;
            case EAbilityEvent.onBecomeCooldown:
                m_cooldownParent.SetActive(true);
                UpdateCooldownBar();
                SetButtonColor(happened);
                break;
            // Leaves the colour as it was; the palette changes on channeling and on the events
            // that end it.
            case EAbilityEvent.onBecomeCasting:
                m_cooldownParent.SetActive(false);
                break;
            case EAbilityEvent.onBecomeNoAmmo:
                m_cooldownParent.SetActive(false);
                SetButtonColor(happened);
                break;
            case EAbilityEvent.onInterruptCasting or EAbilityEvent.OnInterruptChanneling:
                m_cooldownParent.SetActive(false);
                result.wasInterrupted = true;
                SetButtonColor(happened);
                break;
            case EAbilityEvent.onIneffectiveCast:
                result.wasIneffective = true;
                break;
            case EAbilityEvent.AmmoChanged:
                UpdateAmmoText();
                break;
            case EAbilityEvent.OnBecomeChanneling:
                SetButtonColor(happened);
                break;
            // The cast that moves the player on has finished, so the change of scene is made from
            // here.
            case EAbilityEvent.onNextCast:
                m_zoneView.GoToNextScene();
                break;
        }
    }

    /// <summary>
    /// Channeling alone has its own palette; any other event passed in brings back the usual one.
    /// </summary>
    private void SetButtonColor(EAbilityEvent happened) => m_button.SetEnabledColorPalette(
        happened == EAbilityEvent.OnBecomeChanneling ? QuarnColorPalettes.ChannelingAbilityBorder : QuarnColorPalettes.Button1Enabled,
        applyPalette: true);

    private void UpdateAmmoText() => m_ammoCountText.SetText(
        Ability.usesAmmo ? AmmoTextUpdater.GetAmmoText(m_controller.GetAmmoCount(), m_state.maxAmmoCount) : "",
        bNeedsLocalization: false);

    private void UpdateCooldownBar()
    {
        // The assignment inside the condition is meant: it shows or hides the number and leaves
        // early when there is no cooldown to draw.
        if (!(m_cooldownText.Enabled = OnCooldown()))
            return;

        var remaining = m_state.remainingCooldownTimeInSeconds;
        // The shade shrinks with the time left: 3 seconds of 12 fill a quarter.
        SetCooldownFill(remaining / m_state.cooldownInSeconds);
        // Rounded up, so 2.1 seconds reads 3 and the number does not reach 0 while time remains.
        // The text is set only when the whole second changes.
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds != m_shownCooldownSeconds)
            m_cooldownText.SetText($"{m_shownCooldownSeconds = seconds}", bNeedsLocalization: false);
    }

    private void SetCooldownFill(float fill) => m_cooldownProgress.SetFillAmount(Math.Clamp(fill, 0, 1));

    private void AnimateReady()
    {
        // The button made from NextTemplate has no pulse image, so it stops here.
        if (m_readyImage is not { } pulse || !m_initialized)
            return;

        // A pulse still running is stopped before the image is shown and reset, so that its end
        // cannot hide the new one halfway.
        m_transformAnim?.Stop();
        pulse.SetActive(true);
        pulse.Transform.LocalScale = Vector3.One;
        m_transformAnim = BrelkAnim.Get().GenerateScale(
            pulse, Vector3.One, new(c_readyAnimScale), c_readyAnimSeconds, onComplete: () => pulse.SetActive(false));
        BrelkAnim.Get().AddAnimation(m_transformAnim);
    }
}
