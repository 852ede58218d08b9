using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Fighting;
using Quarn.Game.Data.Reference;

namespace Quarn.Harness.Fixtures;

// Shorthands for zones and what is met in them. Nothing made here is left to chance.
public sealed partial class TestContent
{
    public const string NextAbility = "ability_next";

    public TestContent Damage(string reference, long amount, Action<RDDiffHealth>? change = null) =>
        AddChanged(new RDDiffHealth { reference = reference, isDamage = true, minDiff = amount, maxDiff = amount }, change);

    public TestContent Heal(string reference, long amount) => Damage(reference, amount, heal => heal.isDamage = false);

    public TestContent Buff(string reference, float seconds, Action<RDBuff>? change = null) =>
        AddChanged(new RDBuff { reference = reference, readableName = reference, durationInSeconds = seconds }, change);

    /// <summary>A buff with the one status effect "{reference}_modifier". It lasts for ever unless changed.</summary>
    public TestContent StatBuff(string reference, Stat stat, double modifier, string? type = null, Action<RDBuff>? change = null) =>
        Add(new RDStatusEffectStatModifier { reference = $"{reference}_modifier", stat = stat, modifier = modifier })
            .Edit<RDStatusEffectStatModifier>($"{reference}_modifier", effect => effect.modifiedType = type)
            .Buff(reference, seconds: 0, buff =>
            {
                buff.statusEffects = [$"{reference}_modifier"];
                change?.Invoke(buff);
            });

    public TestContent Stun(string reference, float seconds) =>
        Add(new RDStatusEffectStun { reference = "stunned" }).Buff(reference, seconds, buff => buff.statusEffects = ["stunned"]);

    /// <summary>Instant, free and without effects unless changed.</summary>
    public TestContent Ability(string reference, Action<RDAbility>? change = null) =>
        AddChanged(new RDAbility { reference = reference, readableName = reference }, change);

    /// <summary>An ability with the one enemy effect "{reference}_damage".</summary>
    public TestContent Attack(string reference, long damage, Action<RDAbility>? change = null) =>
        Damage($"{reference}_damage", damage).Ability(reference, ability =>
        {
            ability.enemyEffects = [$"{reference}_damage"];
            change?.Invoke(ability);
        });

    /// <summary>A threat that uses its abilities in turn, with the scene "{reference}_fight" in which it is met alone.</summary>
    public TestContent Monster(string reference, long health, params string[] abilities)
    {
        if (abilities.Length > 0)
            Add(new RDAbilityGroup { reference = $"{reference}_abilities", abilities = [.. abilities], weight = 1 });
        return Scene(new RDFightScene { reference = $"{reference}_fight", monsters = [reference] }).Add(new RDMonster
        {
            reference = reference,
            readableName = reference,
            health = health,
            isThreat = true,
            abilityGroups = abilities.Length > 0 ? [$"{reference}_abilities"] : [],
        });
    }

    /// <summary>Also adds the encounter "{reference}_encounter", which has only this scene.</summary>
    public TestContent Scene(RDActionScene scene)
    {
        scene.weight = 1;
        return Add(scene, new RDEncounter { reference = $"{scene.reference}_encounter", scenes = [scene.reference] });
    }

    /// <summary>A bundle of scenes that were added by <see cref="Scene"/>.</summary>
    public TestContent Bundle(string reference, string? choiceScene, params string[] scenes) =>
        Scene(new RDBundleScene { reference = reference, choiceScene = choiceScene, encounters = EncountersOf(scenes) });

    /// <summary>A free zone that the player holds, of scenes that were added by <see cref="Scene"/>.</summary>
    public TestContent Zone(string reference, params string[] scenes) =>
        Ability(NextAbility, next => next.castTimeInSeconds = 0.5f)
            .Add(new RDZone(reference) { encounters = EncountersOf(scenes) }).StartWith(reference);

    private static List<string> EncountersOf(string[] scenes) => [.. scenes.Select(scene => $"{scene}_encounter")];

    private TestContent AddChanged<T>(T record, Action<T>? change) where T : BaseEntityDocument
    {
        change?.Invoke(record);
        return Add(record);
    }
}
