using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Crafting;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Tools.Playthrough;

// Which zone to go to, and what to take there.
internal sealed partial class Player
{
    private static readonly TimeSpan s_longestRun = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan s_restBetweenRuns = TimeSpan.FromSeconds(50);
    private static readonly TimeSpan s_sulkAfterDefeat = TimeSpan.FromMinutes(8);

    // Since the last prestige.
    private readonly HashSet<string> m_wonZones = [];
    private TimeSpan m_lastReturn;
    private TimeSpan m_nextAttempt;

    /// <summary>All of them, in the order of their records, which is that of their difficulty.</summary>
    private IEnumerable<Zone> Zones => journal.ZoneReferences.Select(zone => Game.zoneController.GetZone(zone)!);

    private IEnumerable<Ability> Abilities => Game.abilitiesController.ownedAbilities.Values;

    private Zone? NewZone => Zones.FirstOrDefault(zone => Owns(zone) && !m_wonZones.Contains(zone.reference));

    /// <summary>What the way into the next zone takes of a product.</summary>
    private long Fare(Recipe recipe) =>
        NewZone is { } zone && zone.playCostItemRef == recipe.constructionItemReference ? zone.playCostQuantity : 0;

    private bool TryNewZone() => journal.Now >= m_nextAttempt && NewZone is { } zone && TryZone(zone);

    private bool TryOldZone() => journal.Now >= m_lastReturn + s_restBetweenRuns
        && Zones.Where(zone => m_wonZones.Contains(zone.reference)).Reverse().Take(2).Any(TryZone);

    private bool TryZone(Zone zone)
    {
        if (journal.Now + s_longestRun > m_leavesAt || Held(zone.playCostItemRef) < zone.playCostQuantity)
            return false;

        var isWon = new Expedition(rig, journal, zone, LoadoutFor(zone)).Play();
        m_lastReturn = journal.Now;
        if (!isWon)
        {
            m_nextAttempt = journal.Now + s_sulkAfterDefeat;
            return true;
        }

        m_wonZones.Add(zone.reference);
        journal.Note(Pace.FirstZone);
        if (zone == Zones.Last())
            journal.Note(Pace.LastZone);
        return true;
    }

    /// <summary>
    /// What the zone's description says to bring, then the two attacks that suit it best, a cure, and then attacks and tricks
    /// by turns.
    /// </summary>
    private List<Ability> LoadoutFor(Zone zone)
    {
        var boss = BossOf(zone);
        var usable = Abilities.Where(ability => !ability.usesAmmo || Held(ability.ammo) > 0).ToList();
        var advised = usable.Where(ability => Tactics.IsAdvised(ability, zone)).ToList();
        var attacks = usable.Where(Tactics.IsAttack).OrderByDescending(attack => DamageInARun(attack, boss)).ToList();
        var cures = usable.Where(Tactics.IsCure).Take(1).ToList();
        var tricks = usable.Except(attacks).Except(cures).OrderByDescending(Tactics.IsPassive).ToList();
        IEnumerable<Ability> ranked =
            [.. advised, .. attacks.Take(1), .. cures, .. attacks.Take(2), .. tricks.Take(1), .. attacks.Take(3), .. tricks, .. attacks];
        return [.. ranked.Distinct().Take(Game.loadoutController.GetSlotCount())];
    }

    // As if it were as well trained as the best, or a new ability would never be taken along, and so never improved.
    private double DamageInARun(Ability attack, Monster target)
    {
        const double secondsOfFighting = 50;
        var level = Abilities.Max(Game.loadoutController.GetLevelOfAbility);
        var cycle = attack.CastTimeInSeconds(level) + attack.channelTimeInSeconds + attack.CooldownInSeconds(level);
        var uses = secondsOfFighting / cycle;
        return Tactics.Damage(attack, level, target) * (attack.usesAmmo ? Math.Min(uses, Held(attack.ammo)) : uses);
    }

    private Monster BossOf(Zone zone)
    {
        var scenes = Game.zoneController.GetAllActionScenes();
        return zone.encounters.SelectMany(encounter => encounter.m_referenceData.scenes).Select(scene => scenes[scene])
            .OfType<FightScene>().SelectMany(fight => fight.monsters).MaxBy(monster => monster.health)!;
    }

    private bool TryImproveAbility()
    {
        var loadout = Game.loadoutController;
        if (Zones.LastOrDefault(Owns) is not { } zone || !Abilities.Any(loadout.CanAffordToLevelUp))
            return false;

        var weakest = LoadoutFor(zone).Where(ability => !loadout.IsMaxLevel(ability) && loadout.CanAffordToLevelUp(ability))
            .MinBy(loadout.GetLevelOfAbility);
        return weakest is not null && loadout.LevelUpAbility(weakest);
    }
}
