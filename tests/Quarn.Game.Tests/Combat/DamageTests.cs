/*
 * Checks how a change of health is worked out and what it sets off: scaling, rounding,
 * percentages, reflection, death and the events that report it. Some tests go through an ability,
 * so that attack and defence count, while others call DiffHealth directly to fix the amount and
 * the source. The last two pin down the event queue that the other tests read from: it is bounded,
 * and reading it empties it.
 */
using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Combat.Actors;
using static Quarn.Game.Combat.Actors.EFightActorEvent;

namespace Quarn.Game.Tests.Combat;

public sealed class DamageTests : CombatTest
{
    /// <summary>
    /// Attack bonuses add up and defence is subtracted: 50 - 20 makes 10 into 13. Fractions favour
    /// the stronger side, so 8.4 becomes 9 under attack and 4.9 becomes 4 under defence. Defence of
    /// -500 yields 199 rather than 600, so the gain is limited. Defence of 150 turns 10 damage into
    /// 5 healing, or into 0 where that is not allowed.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 0, 0, true, -7)]
    [InlineData(7, 20, 0, 0, true, -9)]
    [InlineData(10, 10, 0, 0, true, -11)]
    [InlineData(10, 50, -20, 0, true, -13)]
    [InlineData(7, 0, 0, 30, true, -4)]
    [InlineData(100, 0, 0, -500, true, -199)]
    [InlineData(10, 0, 0, 150, true, 5)]
    [InlineData(10, 0, 0, 150, false, 0)]
    public void DamageIsScaledByAttackLessDefenceAndRoundedTowardsTheStrongerSide(
        long amount, int attack, int fireAttack, int defence, bool mayHeal, long expected)
    {
        Content.Tag("fire").Attack("hit", amount)
            .Edit<RDDiffHealth>("hit_damage", damage => (damage.diffType, damage.canDoNegativeDiff) = ("fire", mayHeal))
            .StatBuff("might", Stat.DamagePercent, attack).StatBuff("heat", Stat.DamagePercent, fireAttack, "fire")
            .StatBuff("armour", Stat.DefencePercent, defence);
        var run = Spar("hit");
        Apply("might", run.Player);
        Apply("heat", run.Player);
        Apply("armour", run.Enemies[0]);

        run.Use("hit");

        Assert.Equal(expected, run.Enemies[0].ConsumeEvents().OfType<DiffHealthActorEvent>().Single().healthDiff);
    }

    [Fact]
    public void PercentagesAreOfTheTargetsMaximumWhichHealingNeverPasses()
    {
        Content.Monster("rat", 95).Attack("halve", 50).Edit<RDDiffHealth>("halve_damage", damage => damage.isPercentage = true)
            .Attack("mend", 40).Edit<RDDiffHealth>("mend_damage", heal => (heal.isPercentage, heal.isDamage) = (true, false));
        var run = Enter(["rat_fight"], "halve", "mend");

        // A refused use gives -1, which no expected health can match.
        long After(string ability) => run.Use(ability) ? HealthOf(run.Enemies[0]) : -1;

        // Half of 95 is 47.5, of which 47 is dealt. Mending adds 38, 40 percent of the maximum and
        // not of the 48 left, and the second mend stops at 95.
        Assert.Equal([48, 86, 95], new[] { After("halve"), After("mend"), After("mend") });
    }

    [Fact]
    public void ReflectedDamageGoesBackOnceAndOnlyToAnother()
    {
        // A chance of 101 makes reflection certain, so no roll can upset the sums.
        Content.Add(new RDStatusEffectReflectDamage { reference = "reflect", reflectChance = 101, damageMultiplier = 0.5 })
            .Buff("thorns", 0, thorns => thorns.statusEffects = ["reflect"]);
        var run = Spar();
        var (player, enemy) = (run.Player, run.Enemies[0]);
        Apply("thorns", player);
        Apply("thorns", enemy);

        // The player loses 30 and half of it, 15, goes to the enemy, whose own thorns do not send
        // it back.
        player.DiffHealth(-30, 1, enemy);
        // Healing, damage from oneself and damage without a source are not reflected: 70 + 10 - 10
        // - 10 = 60, and the enemy stays at 985.
        player.DiffHealth(10, 1, enemy);
        player.DiffHealth(-10, 1, player);
        player.DiffHealth(-10, 1, null);

        Assert.Equal((60, 60, 985), (HealthOf(player), run.State.playerHealth, HealthOf(enemy)));
    }

    [Fact]
    public void ADyingMonsterStrikesOnceMoreAndACorpseIsRewardedOnce()
    {
        Content.Attack("blast", 25).Ability("wait", wait => (wait.castTimeInSeconds, wait.deathAbility) = (99, "blast"))
            .Monster("bomb", 10, "wait");
        var run = Enter(["bomb_fight"]);

        run.Enemies[0].DiffHealth(-50, 1, run.Player);
        // Strikes the corpse. It reports death again, but a second blast would leave the player at
        // 50 and a second reward would add a report.
        run.Enemies[0].DiffHealth(-50, 1, run.Player);

        Assert.Equal([onDeath, onDiffHealth, onDeath, onDiffHealth], TakeEvents(run.Enemies[0]));
        Assert.Equal(75, HealthOf(run.Player));
        Assert.Equal(["Defeated bomb"], run.Reports);
    }

    [Fact]
    public void AMirroredPlayerStruckByTheSplinterOfAToppleReflectsItOnceAndTheSplinterDoesNotComeBack()
    {
        // As in the Glass Waste: a Pane Walker's Topple splinters when it is hit, and Raise Mirror reflects six times over.
        Content.Attack("splinter", 8).Ability("topple", topple => (topple.castTimeInSeconds, topple.damageAbility) = (99, "splinter"))
            .Monster("pane_walker", 1000, "topple")
            .Add(new RDStatusEffectReflectDamage { reference = "mirror_reflection", reflectChance = 101, damageMultiplier = 6 })
            .Buff("mirrored", 5, mirrored => mirrored.statusEffects = ["mirror_reflection"]);
        var run = Enter(["pane_walker_fight"]);
        Wait(0.25);
        Apply("mirrored", run.Player);

        run.Enemies[0].DiffHealth(-10, 1, run.Player);

        // The blow costs the walker 10 and the splinter costs the player 8. Reflected six times
        // over, that is 48 more: 1000 - 10 - 48 = 942. A further splinter would have taken the
        // player to 84.
        Assert.Equal((92, 942), (HealthOf(run.Player), HealthOf(run.Enemies[0])));
    }

    [Fact]
    public void AFighterThatNobodyWatchesKeepsOnlyItsLatestEvents()
    {
        var enemy = Spar().Enemies[0];

        for (var damage = 1; damage <= 11; damage++)
            enemy.DiffHealth(-damage, 1, null);

        // Ten events are kept, so the eleventh hit pushes out the oldest and damage 2 to 11
        // remains.
        Assert.Equal(Enumerable.Range(2, 10), enemy.ConsumeEvents().Select(hit => (int)-((DiffHealthActorEvent)hit).healthDiff));
        Assert.Empty(enemy.ConsumeEvents());
    }

    [Fact]
    public void EventsAddedWhileAHandOverIsWalkedWaitForTheNextOne()
    {
        var enemy = Spar().Enemies[0];
        enemy.ConsumeEvents();
        // Held through the later readings and checked at the end: an empty hand-over must not fill
        // up afterwards.
        var nothing = enemy.ConsumeEvents();

        enemy.DiffHealth(-1, 1, null);
        List<long> walked = [];
        foreach (var hit in enemy.ConsumeEvents())
        {
            walked.Add(((DiffHealthActorEvent)hit).healthDiff);
            // Adds an event during the walk. If it went into the list being walked, the loop would
            // throw or pick up its own additions.
            enemy.DiffHealth(-2, 1, null);
        }

        Assert.Equal([-1], walked);
        Assert.Equal([-2L], enemy.ConsumeEvents().Select(hit => ((DiffHealthActorEvent)hit).healthDiff));
        Assert.Empty(nothing);
    }
}
