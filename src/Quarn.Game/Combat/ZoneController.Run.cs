using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

// A run from its payment to its end, and the ammunition that it spends.
public sealed partial class ZoneController
{
    /// <summary>The count of an ability that needs no ammunition.</summary>
    public const long c_infiniteAmmoCount = 9999;

    /// <summary>Outlasts the end of the run, for the summary to read, until <see cref="ClearZone"/>.</summary>
    public ZoneState? currentZoneState { get; set; }

    public long playerHealth
    {
        get => currentZoneState?.playerHealth ?? 0;
        set => currentZoneState?.playerHealth = value;
    }

    public long playerMaxHealth => Run.playerMaxHealth;

    public List<Encounter> currentZoneEncounters => Run.currentZone.encounters;

    private ZoneState Run => currentZoneState ?? throw new InvalidOperationException("No zone has been entered.");

    public bool IsPlayerAlive() => playerHealth > 0;

    public int GetStepIndex() => Run.currentStepIndex;

    public void IncrementStep() => Run.currentStepIndex++;

    public InitZoneStateResult PayForZoneAndInitState(string zoneReference)
    {
        if (currentZoneState is not null)
        {
            Log.Debug("Zone Warning: There already exists a zone state. Contact a developer!");
            return default;
        }

        // The zone list offers only the zones that the player holds.
        var zone = GetZone(zoneReference)!;
        if (zone.playCostQuantity >= 0 && !string.IsNullOrEmpty(zone.playCostItemRef))
        {
            var held = inventory.QuantityOfItem(zone.playCostItemRef);
            if (held < zone.playCostQuantity)
                return new(success: false, zone.playCostQuantity - held, zone);

            tallexController?.SetNewMatchID();
            inventory.Transaction(zone.playCostItemRef, -zone.playCostQuantity, "match_start_spend", zoneReference);
        }

        if (zone.onEnterRewardGroup is { } welcome)
            inventory.Transaction(welcome.BuildTransactionOfRewards(ignorePercentChance: true), "enter_zone_reward", zoneReference);
        CreateZoneState(zone);
        GDAdjust.LogZoneStart(zoneReference);
        return new(success: true, shortChange: 0, zone);
    }

    public void CreateZoneState(Zone zone) => currentZoneState = new(zone, timeController, loadoutController, inventory);

    /// <summary>Grants what the run has collected, once.</summary>
    public void AwardAndFinalizeZone()
    {
        if (currentZoneState is not { runFinalized: false } run)
            return;

        inventory.Transaction([.. run.rewards], "match_end_reward", run.currentZone.reference);
        LogZoneStats(run);
        run.runFinalized = true;
        tallexController?.ClearMatchID();
        GDAdjust.LogZoneEnd(run.currentZone.reference);
    }

    /// <summary>Rewards that have not been granted yet are lost.</summary>
    public void ClearZone() => currentZoneState = null;

    /// <summary>0 for what none of the run's abilities uses.</summary>
    public long GetAmmoForAbility(string? ammoRef) => Run.abilityAmmo.GetValueOrDefault(ammoRef ?? "");

    public long GetAmmoForAbility(Ability ability) => ability.usesAmmo ? GetAmmoForAbility(ability.ammo) : c_infiniteAmmoCount;

    public void DecrementAmmoForAbility(Ability ability)
    {
        if (ability.ammo is not { Length: > 0 } ammo)
            return;

        Run.abilityAmmo[ammo] = GetAmmoForAbility(ammo) - 1;
        Run.spentAmmo[ammo] = Run.spentAmmo.GetValueOrDefault(ammo) + 1;
        inventory.TransactSpendAmmo(ammo, -1);
    }

    // Single shots are not logged, only their sum.
    private void LogZoneStats(ZoneState run)
    {
        foreach (var (ammo, spent) in run.spentAmmo)
        {
            inventory.LogTransactionForBlacklistedItem(
                ammo, -spent, "ammo_spend", run.currentZone.reference,
                shouldOverrideQuantity: true, run.originalAmmoCounts.GetValueOrDefault(ammo));
        }
    }
}
