using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

/// <summary>What one run has come to so far. It is never saved.</summary>
public sealed class ZoneState
{
    private const long c_playerHealth = 100;

    private int m_currentReportIndex;

    public ZoneState(
        Zone zone, BrelkTimeController timeController, LoadoutController loadoutController, InventoryController inventory)
    {
        currentZone = zone;
        abilityLoadout = loadoutController.GetEqippedAbilities();
        // The reference data always holds the ability that moves on.
        abilityLoadout.Add(QuarnGame.Get().abilitiesController.GetAbility(Ability.c_abilityNextRef)!);

        foreach (var ammo in abilityLoadout.Where(ability => ability.usesAmmo).Select(ability => ability.ammo!))
        {
            if (!abilityAmmo.ContainsKey(ammo))
                abilityAmmo.Add(ammo, inventory.QuantityOfItem(ammo));
        }
        originalAmmoCounts = new(abilityAmmo);
        startTime = timeController.CurrentUnixTime();
    }

    public Zone currentZone { get; }

    /// <summary>In Unix seconds.</summary>
    public double startTime { get; }

    public long playerHealth { get; set; } = c_playerHealth;

    public long playerMaxHealth { get; set; } = c_playerHealth;

    /// <summary>The equipped abilities in the order of their slots, and then the one that moves on.</summary>
    public List<Ability> abilityLoadout { get; }

    /// <summary>What is left of the ammunition that was held on entry. What is made during the run does not count.</summary>
    public OrderedDictionary<string, long> abilityAmmo { get; } = [];

    public OrderedDictionary<string, long> originalAmmoCounts { get; }

    /// <summary>By abilities only, not by choices.</summary>
    public OrderedDictionary<string, long> spentAmmo { get; } = [];

    public List<ReportInfo> reports { get; } = [];

    /// <summary>Granted when the run ends, however it ends.</summary>
    public OrderedDictionary<string, long> rewards { get; } = [];

    /// <summary>Counts the steps inside bundles too.</summary>
    public int currentStepIndex { get; set; }

    public bool runFinalized { get; set; }

    public void AddReward(string itemRef, long quantity) =>
        rewards[itemRef] = rewards.GetValueOrDefault(itemRef) + quantity;

    public void AddRewards(IEnumerable<KeyValuePair<string, int>> quantities)
    {
        foreach (var (itemRef, quantity) in quantities)
            AddReward(itemRef, quantity);
    }

    public void AddReport(string message)
    {
        reports.Add(new(message, m_currentReportIndex));
        IncrementReportIndex();
    }

    public void IncrementReportIndex() => m_currentReportIndex++;

    /// <summary>A numbered line of the run's log.</summary>
    public readonly record struct ReportInfo(string message, int reportIndex);
}
