/*
 * Builds the player's fighter by setting its health, then registering each ability and running its
 * passive effects, and copies the health that results from each DiffHealth to the zone controller.
 */
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Data.Definitions.Abilities;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Actors;

/// <summary>The player for the length of one run, who carries health and buffs from scene to scene.</summary>
public sealed class PlayerActorController : FightActorController
{
    private readonly ZoneController m_zoneController = QuarnGame.Get().zoneController;

    public PlayerActorController(List<Ability> inAbilities, long health, long maxHealth)
    {
        // Has to come before the loop: passive effects are aimed at this fighter, whose health
        // cannot be read until now.
        m_actorState.InitializeAsPlayer(health, maxHealth);
        foreach (var ability in inAbilities)
        {
            var level = QuarnGame.Get().loadoutController.GetLevelOfAbility(ability);
            var controller = new AbilityController(this, isUser: true, ability, level);
            RegisterAbilityController(controller);
            controller.ExecutePassiveEffects(isZoneElseScene: true, friendlyTarget: this, enemyTarget: null);
        }
    }

    public override void DiffHealth(
        long diff,
        float multiplier,
        FightActorController? sourceActorController,
        EventKey dealDamageSoundEventOverride = EventKey.None,
        bool isReflectedDamage = false,
        bool interrupt = false)
    {
        base.DiffHealth(diff, multiplier, sourceActorController, dealDamageSoundEventOverride, isReflectedDamage, interrupt);
        // Read after the base call, which clamps health, rather than worked out from diff: 40
        // health and a diff of -55 leave 0, not -15.
        m_zoneController.playerHealth = m_actorState.currentHealth;
    }
}
