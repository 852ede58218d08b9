using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using System.Text.RegularExpressions;
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.Data.Records.Fighting;

namespace Quarn.Tools.Playthrough;

/// <summary>What a player reads from the description of an ability and from the buffs of a monster.</summary>
internal static class Tactics
{
    public static bool IsAttack(Ability ability) => ability.enemyEffects.OfType<DiffHealth>().Any();

    public static bool IsCure(Ability ability) => ability.friendlyEffects is [DiffHealth { isDamage: false }];

    public static bool IsPassive(Ability ability) => ability is { friendlyEffects: [], enemyEffects: [] };

    /// <summary>Whether the zone's description names the ability, or the ammunition that it uses, as a word of its own.</summary>
    public static bool IsAdvised(Ability ability, Zone zone) =>
        zone.description is { } advice && (Names(advice, ability.readableName) || Names(advice, ability.readableAmmoName));

    private static bool Names(string text, string name) =>
        name != "" && Regex.IsMatch(text, $@"\b{Regex.Escape(name)}\b", RegexOptions.CultureInvariant);

    /// <summary>The least that one use does to a monster, after its resistances.</summary>
    public static double Damage(Ability attack, long level, Monster target) => attack.enemyEffects.OfType<DiffHealth>().Sum(hit =>
    {
        var hits = hit.isChanneled ? 1 + Math.Floor(attack.channelTimeInSeconds / hit.channelTickIntervalInSeconds) : 1;
        var resistance = target.startingBuffs
            .Select(buff => buff.statModifierStatusEffects.GetValueOrDefault(new(Stat.DefencePercent, hit.diffType)))
            .Sum(effect => effect?.Modifier(target.level) ?? 0);
        return hit.MinDiff(level) * hits * Math.Max(0, 1 - resistance / 100);
    });
}
