/*
 * Plays a fighter's events on its card. InitializeAsAI or InitializeAsPlayer has to come first,
 * since OnFrame reads the controller without a null check. From then on each frame drains the
 * controller's events, hands each to its handler, and only then updates buff icons and cure
 * messages, so what an event has just added is dealt with in the same frame. Subclasses extend the
 * virtual handlers, and the layouts fill the fields that these write to.
 */
using Quarn.Game.Core.Pooling;
using Quarn.Game.Combat.Actors;
using Quarn.Game.UI.Anim.Components;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Fighters;

/// <summary>Shows one fighter, and all that it learns from the fighter's events: hits, heals, buffs, misses and death.</summary>
public partial class FightActorView : Component
{
    private const float c_dodgeHop = 45;
    private const float c_dodgeWobble = 5;
    private const float c_dodgeOutSeconds = 0.05f;
    private const float c_dodgeBackSeconds = 0.25f;

    private protected QuarnText m_nameText = null!;
    private protected QuarnText m_deathText = null!;
    /// <summary>
    /// Shared by the shake of a hit and the hop of a dodge.
    /// </summary>
    private protected AnimationView animationView = null!;
    private protected ContextualTextView m_contextualTextView = null!;
    private ObjectPoolController m_objectPoolController = null!;
    private Localizations m_localizationController = null!;

    /// <summary>Null only until the view is initialised.</summary>
    public FightActorController controller { get; set; } = null!;

    /// <summary>
    /// Initialize goes first because it stores the controller that the health bar is read from.
    /// </summary>
    public virtual void InitializeAsAI(AIActorController controller)
    {
        Initialize(controller, controller.monster.readableItemName);
        InitializeHealthBar();
    }

    /// <summary>A fighter's view has nothing of its own to show when an ability begins; the run screen shows it.</summary>
    public void OnInitiateAbility(Data.Definitions.Abilities.Ability ability) =>
        throw new NotImplementedException(); // Thrown on purpose

    /// <summary>
    /// PlayerPanel takes its message as a finished node and leaves m_contextualTextView unset, so
    /// the view is handed in here, before any event can need it. The name is left empty.
    /// </summary>
    public void InitializeAsPlayer(FightActorController controller, ContextualTextView contextualTextView)
    {
        m_contextualTextView = contextualTextView;
        Initialize(controller, readableName: "");
        InitializeHealthBar();
    }

    public void Initialize(FightActorController controller, string readableName)
    {
        this.controller = controller;
        (m_objectPoolController, m_localizationController) =
            (QuarnGame.Get().objectPoolController, QuarnGame.Get().localizationController);
        m_nameText.SetText(readableName);
        // Buffs that the fighter already has get an icon without a sound or a cure message, as
        // they do not pass through OnActorEvent.
        controller.actorState.GetAllBuffsAsList().ForEach(CreateBuff);
    }

    protected override void OnFrame()
    {
        foreach (var actorEvent in controller.ConsumeEvents())
            OnActorEvent(actorEvent);
        UpdateBuffViews();
        UpdateCureMessages();
    }

    protected virtual void OnActorEvent(FightActorEvent actorEvent)
    {
        // Events with a type of their own are matched by it, and misses and dodges by their
        // eventType. Anything else is passed over in silence.
        switch (actorEvent)
        {
            case DiffHealthActorEvent change:
                OnDiffHealth(change);
                break;
            case BuffActorEvent received:
                // Messages are queued even when the buff already has an icon, so a buff received
                // again shows them again.
                QueueCureMessages(received.buffState);
                OnReceiveBuff(received);
                break;
            case CureActorEvent cure:
                // Queued before OnCure, which returns early when the buff has no icon; the
                // messages show either way.
                QueueCureMessages(cure.buffState);
                OnCure(cure);
                break;
            case DeathActorEvent death:
                OnDeath(death);
                break;
            case StunActorEvent stun:
                m_contextualTextView.AnimateStunned(stun.duration);
                break;
            case { eventType: EFightActorEvent.onMiss }:
                OnMiss();
                break;
            case { eventType: EFightActorEvent.onDodge }:
                OnDodge();
                break;
        }
    }

    protected virtual void OnMiss()
    {
        QuarnSoundController.PlaySoundEvent(EventKey.ActorMiss);
        m_contextualTextView.AnimateMiss();
    }

    protected virtual void OnDodge()
    {
        QuarnSoundController.PlaySoundEvent(EventKey.ActorDodge);
        m_contextualTextView.AnimateDodge();
        // The hop goes 45 to the left or the right, with up to 5 up or down so that repeated
        // dodges differ.
        var hop = new Vector2(BrelkMath.Proc(50) ? -c_dodgeHop : c_dodgeHop, Chance.Range(-c_dodgeWobble, c_dodgeWobble));
        animationView.PlayMoveToAndBack(hop, c_dodgeOutSeconds, c_dodgeBackSeconds);
    }

    protected virtual void OnDeath(DeathActorEvent deathEvent)
    {
        Play(EventKey.EnemyDeath, deathEvent.deathSoundEventOverride);
        // This 0 stands for health and not for fill, so a reversed bar ends full. If the last hit
        // has already emptied a plain bar, there is no further drop and no second shake.
        SetHealthBarFillAmount(0);
        m_deathText.SetText(controller.GetDeadText());
        m_deathText.Owner.SetActive(true);
        // UpdateBuffViews still runs after this and goes on removing the hidden icons as their
        // buffs end.
        HideAllBuffViews();
    }

    private static void Play(EventKey usual, EventKey soundOverride) =>
        QuarnSoundController.PlaySoundEvent(QuarnSoundController.ChooseSoundEvent(usual, soundOverride));
}
