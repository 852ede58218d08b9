/*
 * Plays whole zone runs with random presses and frame lengths, to find states that get stuck,
 * throw or grant the wrong loot. For each seed one game plays many runs in a row, so inventory and
 * leftovers carry over from run to run. The test draws a loadout, calls PlayOneFrame until the run
 * is finalized, and then compares the loot gained with the rewards the run lists. Wilds and
 * Abilities build the content, in which effects set off further effects.
 */
using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.ActionScenes;

namespace Quarn.Game.Tests.Combat;

/// <summary>Runs in which anything is pressed at any moment, through a zone that has every kind of scene, effect and hook.</summary>
[LongRunning]
public sealed class RandomPlayTests
{
    private const int c_runsPerSeed = 40;
    /// <summary>
    /// Even if every frame were the shortest, 1/120 second, this would allow over 160 seconds of
    /// play before a run counts as stuck.
    /// </summary>
    private const int c_maxFramesPerRun = 20_000;

    /// <summary>
    /// Each name must be defined in Abilities, since any four of them can make up a loadout.
    /// </summary>
    private static readonly string[] s_abilities = ["punch", "dart", "volley", "beam", "venom", "bash", "ward", "salve"];
    /// <summary>
    /// What the reward groups can grant. Darts are left out because shots and bribes use them up
    /// during a run.
    /// </summary>
    private static readonly string[] s_loot = ["herb", "scrap", "iron_recipe"];

    public static TheoryData<int> Seeds { get; } = [.. Enumerable.Range(1, 12)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void EveryRunEndsAndGrantsExactlyWhatItLists(int seed)
    {
        // The seed drives the game as well as the presses, so a failing case can be repeated by
        // its number.
        using var rig = Wilds().Start(new() { Seed = seed });
        var random = new Random(seed);
        var deaths = 0;
        // Start-up entries are dropped, so the check for faults at the end covers only the runs.
        rig.Log.Clear();

        for (var count = 0; count < c_runsPerSeed; count++)
        {
            rig.Give("darts", random.Next(6));
            // Taken before entering, so the difference after the run is what that run alone
            // brought.
            var before = s_loot.Select(rig.Held).ToArray();
            // Sorting by random keys shuffles the names, which gives four different abilities.
            var loadout = s_abilities.OrderBy(_ => random.Next()).Take(4).ToArray();
            var run = new ZoneRun(rig, "wilds", loadout);

            for (var frame = 0; !run.State.runFinalized; frame++)
            {
                Assert.True(frame < c_maxFramesPerRun, $"Run {count} is stuck in {run.Scene?.scene.reference}");
                // Every fourth run may be abandoned. The others have to reach an end by play.
                PlayOneFrame(rig, run, random, loadout, mayAbandon: count % 4 == 0);
                // Checked after each frame, so that an overspent round is caught at once and not
                // hidden by the next gift of darts.
                Assert.True(rig.Held("darts") >= 0 && run.State.abilityAmmo.Values.All(left => left >= 0));
            }

            // Presses and animations that were under way when the run ended.
            run.Use(loadout[0]);
            // Once the run is over there must be no further scene, and neither this nor the late
            // press may grant anything.
            Assert.Null(run.Next());
            rig.Step(2, 1f / 3);

            var granted = s_loot.Select((item, index) => rig.Held(item) - before[index]);
            // An item the run does not list counts as 0, so loot that was granted but not listed
            // fails too.
            Assert.Equal(s_loot.Select(item => run.State.rewards.GetValueOrDefault(item)), granted);
            deaths += run.State.playerHealth > 0 ? 0 : 1;
            run.Close();
        }

        // Both outcomes must occur for each seed. If the player always died or always survived,
        // one kind of ending would go untested.
        Assert.InRange(deaths, 1, c_runsPerSeed - 1);
        Assert.Empty(rig.Log.Faults);
    }

    private static void PlayOneFrame(GameRig rig, ZoneRun run, Random random, string[] loadout, bool mayAbandon)
    {
        var scene = run.Scene!;
        var choice = scene as ChoiceSceneController;
        // One draw decides the frame: 25 percent use an ability, 5 the next ability, 10 choose, 5
        // move on directly and 1 abandons. For other numbers, or when the condition fails, only
        // time passes.
        switch (random.Next(100))
        {
            case < 25 when scene.canUseAbilities:
                run.Use(loadout[random.Next(loadout.Length)]);
                break;
            case >= 25 and < 30 when scene.canUseNextAbilities && choice is null:
                run.Use(TestContent.NextAbility);
                break;
            case >= 30 and < 40 when choice is not null:
                // Picked without asking whether it can be afforded, so a bribe may be tried with
                // fewer than two darts.
                run.Choose(random.Next(choice.choiceScene.choices.Count));
                break;
            case >= 40 and < 45 when scene.canUseNextAbilities && scene.IsPlayerAlive():
                run.Next();
                break;
            case 99 when mayAbandon:
                run.Abandon();
                break;
        }

        // At up to a third of a second, a single frame can pass over a whole cast, such as venom's
        // 0.3 seconds.
        rig.Step(1, float.Lerp(1f / 120, 1f / 3, random.NextSingle()));
        // Completing the next ability only raises an event, and the caller has to move on. The
        // player may have died in this very frame, hence the second condition.
        if (run.Ability(TestContent.NextAbility).state.ConsumeEvents().Contains(EAbilityEvent.onNextCast) && scene.IsPlayerAlive())
            run.Next();
    }

    /// <summary>
    /// Edits follow the definitions they change. The junction contains the ruin, so bundles are
    /// nested, and the fork runs out after 2 seconds with poison if nobody chooses. Iron costs a
    /// million scrap, far more than the runs bring in, so making it cannot disturb the count of
    /// loot.
    /// </summary>
    private static TestContent Wilds() => Abilities(new TestContent())
        .Tag("herb", "scrap").Recipe("iron", ("scrap", 1_000_000)).RewardGroup("herbs", ("herb", 2))
        .RewardGroup("scraps", ("scrap", 3), ("iron_recipe", 1), ("herb", -1))
        .Monster("rat", 30, "nip", "venom", "beam").Monster("knight", 60, "ward", "bash", "nip").Monster("moth", 8, "nip", "salve")
        .Edit<RDMonster>("rat", rat => (rat.rewardGroup, rat.startingBuffs) = ("scraps", ["nimble"]))
        .Edit<RDMonster>("knight", knight => knight.rewardGroup = "herbs")
        .Edit<RDMonster>("moth", moth => (moth.rewardGroup, moth.isThreat, moth.startingBuffs) = ("scraps", false, ["poison"]))
        .Edit<RDAbilityGroup>("rat_abilities", group => group.abilityBehavior = EAbilityBehavior.Random)
        .Edit<RDFightScene>("rat_fight", fight => fight.monsters = ["rat", "moth"])
        .Scene(new RDTextScene { reference = "glade", sceneRewardGroup = "herbs", friendlyStartEffects = ["mend"] })
        .Scene(new RDTextScene { reference = "shrine", quantity = 15 })
        .Add(new RDQuest { reference = "hunt", completionRewardGroup = "herbs" }).Scene(new RDQuestScene { reference = "offer", quest = "hunt" })
        .Edit<RDEncounter>("glade_encounter", encounter => encounter.scenes = ["glade", "offer", "moth_fight"])
        .Add(new RDChoice { reference = "leap", textChoice = "Leap", choiceEffect = "fall" })
        .Add(new RDChoice
        {
            reference = "bribe",
            textChoice = "Bribe",
            requiredItemRef = "darts",
            requiredItemQuantity = 2,
            isRequirementConsumed = true,
        })
        .Scene(new RDChoiceScene { reference = "fork", choices = ["leap", "bribe"], expirationEffect = "poison" })
        .Edit<RDChoiceScene>("fork", fork => fork.durationInSeconds = 2)
        .Bundle("ruin", null, "glade", "shrine", "moth_fight").Bundle("junction", "fork", "ruin", "rat_fight")
        .Zone("wilds", "glade", "fork", "ruin", "junction", "knight_fight", "glade");

    /// <summary>
    /// Hooks share a few small abilities: fester serves poison's ticks, poison's end and the death
    /// of a fighter using nip, while riposte follows beam, answers damage to ward and avenges bash.
    /// Riposte also interrupts, so one hook can break off an ability that has hooks of its own.
    /// </summary>
    private static TestContent Abilities(TestContent content) => content
        .Upgradable("loadout_slots", 4).Recipe("darts").Heal("mend", 6).Damage("fall", 30).Damage("sting", 2).Stun("daze", 0.6f)
        .StatBuff("nimble", Stat.DodgePercent, 30)
        .Add(new RDStatusEffectReflectDamage { reference = "reflect", reflectChance = 50, damageMultiplier = 0.5 })
        .Add(new RDStatusEffectImmuneToBuff { reference = "cure" })
        .Buff("thorns", 0, buff => (buff.statusEffects, buff.durationInSceneCount) = (["reflect"], 2))
        .Buff("clean", 1, buff => buff.statusEffects = ["cure"])
        .Buff("poison", 4, buff => (buff.overtimeAbility, buff.buffEndAbility, buff.maxStacks) = ("fester", "fester", 3))
        .Ability("fester", ability => ability.friendlyEffects = ["sting", "nimble"])
        .Attack("riposte", 1).Edit<RDDiffHealth>("riposte_damage", damage => damage.interrupts = true)
        .Attack("nip", 4, ability => (ability.castTimeInSeconds, ability.deathAbility, ability.interruptable) = (1, "fester", false))
        .Attack("punch", 6, ability => (ability.cooldownInSeconds, ability.accuracyPercent) = (0.5f, 80))
        .Attack("dart", 10, ability => (ability.ammo, ability.startingSceneEffects) = ("darts", ["sting"]))
        .Attack("volley", 15, ability => (ability.ammo, ability.castTimeInSeconds, ability.interruptable) = ("darts", 1, false))
        .Attack("beam", 2, ability =>
            (ability.channelTimeInSeconds, ability.castTimeInSeconds, ability.channelEndAbility) = (2, 0.2f, "riposte"))
        .Edit<RDDiffHealth>("beam_damage", tick => (tick.isChanneled, tick.channelTickIntervalInSeconds) = (true, 0.5f))
        .Ability("venom", ability => (ability.enemyEffects, ability.castTimeInSeconds) = (["poison"], 0.3f))
        .Ability("bash", ability =>
            (ability.enemyEffects, ability.castTimeInSeconds, ability.deathAbility) = (["daze"], 0.4f, "riposte"))
        .Ability("ward", ability =>
            (ability.friendlyEffects, ability.castTimeInSeconds, ability.damageAbility) = (["thorns"], 1, "riposte"))
        .Ability("salve", ability =>
            (ability.friendlyEffects, ability.castTimeInSeconds, ability.cooldownInSeconds) = (["mend", "clean"], 1, 20));
}
