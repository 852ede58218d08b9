/*
 * Checks how long buffs last, how they stack and what their effects do to the fighter who bears
 * them. Each test defines its buffs, enters a zone through Spar, applies them directly to the
 * player and lets time pass in quarter-second frames. Results are read from the list of buffs,
 * health, stat changes and events, so a test that compares events depends on nothing having read
 * them earlier.
 */
using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Combat.Actors;
using static Quarn.Game.Combat.Actors.EFightActorEvent;

namespace Quarn.Game.Tests.Combat;

public sealed class BuffTests : CombatTest
{
    [Fact]
    public void StacksCountAtTheHighestLevelSoFarAndAreAllTakenBackAtTheEnd()
    {
        // The formula gives 10 + 10 per level, so 20 at level 1 and 30 at level 2.
        Content.Formula("by_level", 10, perLevel: 10)
            .StatBuff("rage", Stat.DamagePercent, 0, change: rage => (rage.maxStacks, rage.durationInSeconds) = (3, 2))
            .Edit<RDStatusEffectStatModifier>("rage_modifier", modifier => modifier.levellableModifier = "by_level");
        var player = Spar().Player;

        float AfterApplyingAt(long level)
        {
            Apply("rage", player, level);
            // Exactly the duration, after which the buff is still alive. Each new application
            // therefore adds to it and restarts its time.
            Wait(2);
            return player.GetStatPercentChange(Stat.DamagePercent, null);
        }

        // One stack at 20, two at 20 since level 0 does not lower the level, three at 30, and then
        // no more because three is the maximum.
        Assert.Equal([20, 40, 90, 90], new[] { AfterApplyingAt(1), AfterApplyingAt(0), AfterApplyingAt(2), AfterApplyingAt(2) });
        var state = Assert.Single(player.actorState.GetAllBuffsAsList());
        Wait(0.25);
        Assert.Equal((false, 0), (state.isAlive, player.GetStatPercentChange(Stat.DamagePercent, null)));
    }

    /// <summary>
    /// A scene count of -1 leaves the end to the seconds, where 0 means no end. Any other count
    /// overrides the seconds, and 0 again means no end.
    /// </summary>
    [Theory]
    [InlineData(1, -1, "")]
    [InlineData(0, -1, "012")]
    [InlineData(1, 0, "012")]
    [InlineData(1, 1, "0")]
    [InlineData(1, 2, "01")]
    public void ABuffLastsForItsScenesOrElseItsSeconds(float seconds, int scenes, string presentIn)
    {
        Content.Buff("glow", seconds, glow => glow.durationInSceneCount = scenes);
        var run = Spar();
        Apply("glow", run.Player);

        var seen = "";
        for (var scene = 0; scene < 3; scene++, run.Next())
        {
            // Twice the longest duration in seconds, so a buff timed that way is gone before the
            // first look.
            Wait(2);
            seen += run.Player.actorState.currentBuffsCount > 0 ? scene : "";
        }

        Assert.Equal(presentIn, seen);
    }

    [Fact]
    public void PoisonTicksAtOnceAndThenByItsIntervalAndMayBringFurtherBuffs()
    {
        Content.Damage("sting", 1).Damage("shock", 50).Buff("pale", 0)
            .Ability("tick", tick => tick.friendlyEffects = ["sting", "pale"]).Ability("end", end => end.friendlyEffects = ["shock"])
            .Buff("poison", 2.5f, poison => (poison.overtimeAbility, poison.buffEndAbility) = ("tick", "end"));
        var player = Spar().Player;
        Apply("poison", player);

        Wait(0.25);
        // The first tick has cost 1 health and brought pale, which now stands beside poison.
        Assert.Equal((99, 2), (HealthOf(player), player.actorState.currentBuffsCount));
        Wait(2.25);
        Assert.Equal(97, HealthOf(player));
        Wait(5);

        // Poison's end costs 50 once and its ticks stop, while pale, having no duration, outlives
        // it.
        Assert.Equal((47, 1), (HealthOf(player), player.actorState.currentBuffsCount));
    }

    /// <summary>
    /// With no buff named, the cure ends both poison and glow. Curse has no duration and is spared,
    /// and so is salve, the bearer of the cure, although it is timed.
    /// </summary>
    [Theory]
    [InlineData(null, 2, "curse salve")]
    [InlineData("poison", 1, "curse glow salve")]
    public void ACureEndsOnlyWhatIsTimedInSeconds(string? cures, int cureEvents, string left)
    {
        Content.Add(new RDStatusEffectImmuneToBuff { reference = "cure", buff = cures })
            .Buff("salve", 9, salve => salve.statusEffects = ["cure"]).Buff("poison", 9).Buff("glow", 9).Buff("curse", 0);
        var player = Spar().Player;
        foreach (var buff in new[] { "poison", "curse", "glow", "salve" })
            Apply(buff, player);

        Rig.Step();

        Assert.Equal(cureEvents, player.ConsumeEvents().OfType<CureActorEvent>().Count(cure => !cure.buffState.isAlive));
        Assert.Equal(left, string.Join(' ', player.actorState.GetAllBuffsAsList().Select(state => state.buff.reference)));
    }

    [Fact]
    public void AStunStopsAbilitiesAndIsAnnouncedOnceUnlessItIsAMereFlinch()
    {
        Content.Stun("flinch", 0.03f).Stun("daze", 1).Attack("bolt", 10, bolt => bolt.castTimeInSeconds = 1);
        var run = Spar("bolt");
        run.Use("bolt");

        Apply("flinch", run.Player);
        Wait(2);
        Apply("daze", run.Player);
        Apply("daze", run.Player);

        // The flinch gives only the first onReceiveBuff. The first daze announces the stun before
        // its own receipt, and the second adds just a receipt.
        Assert.Equal([onReceiveBuff, onStunned, onReceiveBuff, onReceiveBuff], TakeEvents(run.Player));
        // Bolt needed 1 second and 2 have passed, so even the unannounced flinch broke off its
        // cast.
        Assert.Equal((false, 1000), (run.Use("bolt"), HealthOf(run.Enemies[0])));
        Wait(1.25);
        Assert.True(run.Use("bolt"));
    }
}
