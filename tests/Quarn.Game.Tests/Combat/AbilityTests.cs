/*
 * Checks how abilities behave in a fight: casting, channelling, cooldown, ammunition, the roll to
 * hit and the way a monster works through its list. The constructor defines shared abilities, a
 * test may add more, and Spar or Enter then starts the game, so content must be complete by that
 * call. Tests let time pass with Wait or a direct Update, then read health, ammunition and the
 * events gathered since the last reading.
 */
using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Combat.Abilities;
using Quarn.Game.Combat.Actors;
using static Quarn.Game.Combat.Abilities.EAbilityEvent;

namespace Quarn.Game.Tests.Combat;

public sealed class AbilityTests : CombatTest
{
    /// <summary>
    /// One dart is the whole stock, so a single shot by dart or volley exhausts it. The later entry
    /// for beam_damage turns beam's hit into a channelled tick once a second.
    /// </summary>
    public AbilityTests() => Content.Recipe("darts").StartWith("darts", 1).Heal("mend", 1)
        .Attack("bolt", 10, bolt => (bolt.castTimeInSeconds, bolt.cooldownInSeconds) = (2, 4))
        .Attack("dart", 10, dart => dart.ammo = "darts")
        .Attack("volley", 10, volley => (volley.ammo, volley.castTimeInSeconds, volley.interruptable) = ("darts", 1, false))
        .Attack("burst", 100)
        .Attack("beam", 1, beam => (beam.channelTimeInSeconds, beam.cooldownInSeconds, beam.channelEndAbility) = (3, 1, "burst"))
        .Damage("beam_damage", 1, tick => (tick.isChanneled, tick.channelTickIntervalInSeconds) = (true, 1));

    /// <summary>
    /// Speed divides both times by 1 + percent / 100: at -50 the 2 second cast takes 2 / 0.5 = 4
    /// seconds and the 4 second cooldown takes 8.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4)]
    [InlineData(100, 1, 2)]
    [InlineData(-50, 4, 8)]
    public void SpeedScalesBothTheCastAndTheCooldown(int speedPercent, double castSeconds, double cooldownSeconds)
    {
        Content.StatBuff("haste", Stat.SpeedPercent, speedPercent);
        var run = Spar("bolt");
        Apply("haste", run.Player);

        Assert.True(run.Use("bolt"));
        Wait(castSeconds / 2);
        Assert.Equal((0.5f, 1000), (run.Ability("bolt").GetCastingProgress(), HealthOf(run.Enemies[0])));
        Wait(castSeconds / 2);
        Assert.Equal(990, HealthOf(run.Enemies[0]));
        Wait(cooldownSeconds - 0.25);
        Assert.False(run.Use("bolt"));
        Wait(0.25);

        // The slice drops the first event. A single casted shows that the press refused a frame
        // before the cooldown ended left no trace.
        Assert.Equal([AmmoChanged, casted, onBecomeCooldown, onBecomeAvailable], Events(run, "bolt")[1..]);
    }

    [Fact]
    public void UsingOneAbilityBreaksOffAnotherAndMovingOnCanBeCalledOff()
    {
        var run = Spar("bolt");
        var next = run.Ability(TestContent.NextAbility);
        run.Use("bolt");
        run.Use(TestContent.NextAbility);
        // Bolt was broken off by the use of the next ability, which is now itself called off
        // before it can complete.
        next.InterruptNextAbility();
        Assert.Equal([onBecomeCasting, onInterruptCasting, onBecomeAvailable], Events(run, "bolt"));
        Assert.Equal([onBecomeCasting, onInterruptCasting, onBecomeAvailable], next.state.ConsumeEvents());

        run.Use(TestContent.NextAbility);
        // Longer than bolt's 2 second cast, so untouched health afterwards proves that the broken
        // cast did not resume.
        Wait(3);

        Assert.Contains(onNextCast, next.state.ConsumeEvents());
        Assert.Equal(1000, HealthOf(run.Enemies[0]));
    }

    [Theory]
    [InlineData("dart", "volley")]
    [InlineData("volley", "dart")]
    public void TwoAbilitiesCannotBothSpendTheLastRound(string first, string second)
    {
        var run = Spar("dart", "volley");

        // The second is still ready, so it starts; only its shot finds nothing left.
        Assert.Equal((true, true), (run.Use(first), run.Use(second)));
        Wait(2);

        // One hit of 10 lands in either order, and the inventory and the run's own count agree on
        // zero.
        Assert.Equal((990, 0, 0), (HealthOf(run.Enemies[0]), Rig.Held("darts"), run.State.abilityAmmo["darts"]));
        Assert.All([first, second], ability => Assert.Equal(EAbilityState.noAmmo, run.Ability(ability).state.cooldownState));
        Assert.Equal(100, run.Ability("dart").state.maxAmmoCount);
    }

    [Fact]
    public void AmmunitionThatProductionTookMeanwhileIsOwed()
    {
        var run = Spar("dart");
        // Taken after the run began with one dart. The run still counts that round as its own, so
        // the shot goes ahead and the inventory drops from 0 to -1.
        Rig.Give("darts", -1);

        run.Use("dart");

        Assert.Equal(-1, Rig.Held("darts"));
    }

    /// <summary>
    /// The values leave nothing to chance: accuracy 100 against dodge 200 cannot hit, while 300
    /// against 200 still leaves 100. With accuracy 0 it is a miss, which the attacker reports, not
    /// a dodge, which the target reports.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, "missed")]
    [InlineData(100, 200, false, false, "dodged")]
    [InlineData(100, 200, false, true, "dodged healed")]
    [InlineData(100, 200, true, false, "hit healed")]
    [InlineData(300, 200, false, false, "hit healed")]
    public void TheRollToHitDecidesWhichEffectsRunButTheRoundIsAlwaysSpent(
        float accuracy, int dodge, bool ignoresDodge, bool friendlyOnDodge, string outcome)
    {
        Content.StatBuff("nimble", Stat.DodgePercent, dodge).Edit<RDAbility>("dart", dart =>
        {
            (dart.accuracyPercent, dart.ignoresDodge, dart.executeFriendlyEffectsOnDodge) = (accuracy, ignoresDodge, friendlyOnDodge);
            dart.friendlyEffects = ["mend"];
        });
        var run = Spar("dart");
        Apply("nimble", run.Enemies[0]);
        // Discards the events of applying nimble, which would otherwise be read as hits below.
        run.Enemies[0].ConsumeEvents();

        run.Use("dart");

        var onEnemy = TakeEvents(run.Enemies[0]).Select(happened => happened == EFightActorEvent.onDodge ? "dodged" : "hit");
        var onPlayer = TakeEvents(run.Player).Select(happened => happened == EFightActorEvent.onMiss ? "missed" : "healed");
        Assert.Equal((outcome, 0), (string.Join(' ', onEnemy.Concat(onPlayer)), Rig.Held("darts")));
    }

    [Fact]
    public void AnEffectForAnotherKindOfHealthIsIneffective()
    {
        Content.Add(new RDHealthType { reference = "stone", deadText = "Mined" }).Monster("boulder", 50)
            .Edit<RDMonster>("boulder", boulder => boulder.healthType = "stone")
            .Edit<RDDiffHealth>("dart_damage", damage => damage.healthTypes = ["flesh"]);
        var run = Enter(["boulder_fight"], "dart", "burst");

        run.Use("dart");
        // The blow did nothing to stone, yet the only dart is gone.
        Assert.Equal([onIneffectiveCast, onBecomeNoAmmo], Events(run, "dart"));
        run.Use("burst");

        Assert.Equal([casted], Events(run, "burst"));
        // Burst has no list of health types, so it works on stone. Its 100 against 50 health
        // leaves 0, not -50.
        Assert.Equal((0, "Mined"), (HealthOf(run.Enemies[0]), run.Enemies[0].GetDeadText()));
    }

    [Fact]
    public void AChannelTicksToItsEndOrItsInterruptionAndThenFiresItsFollowUp()
    {
        var run = Spar("beam");
        run.Use("beam");
        Wait(2.75);
        // Three ticks have landed within 2.75 seconds. The last quarter brings a fourth and then
        // burst: 997 - 1 - 100 = 896.
        Assert.Equal(997, HealthOf(run.Enemies[0]));
        Wait(0.25);
        Assert.Equal(896, HealthOf(run.Enemies[0]));

        Wait(1);
        // Empties the events of the first channel, so that the assertion below sees only the
        // interrupted one.
        Events(run, "beam");
        run.Use("beam");
        run.Player.Interrupt(showInterruptMessage: true);

        Assert.Equal([casted, OnBecomeChanneling, OnInterruptChanneling, onBecomeCooldown], Events(run, "beam"));
        // One tick and the follow-up: 896 - 1 - 100 = 795. Interruption shortens the channel but
        // does not cancel burst.
        Assert.Equal(795, HealthOf(run.Enemies[0]));
    }

    [Fact]
    public void AMonsterWorksThroughItsAbilitiesWithoutCooldownsButWaitsOutAStun()
    {
        Content.Attack("nip", 1, nip => (nip.castTimeInSeconds, nip.cooldownInSeconds) = (1, 99))
            .Monster("rat", 10, "nip", "bolt").Stun("daze", 5);
        var run = Enter(["rat_fight"]);

        Wait(4);
        // In 4 seconds nip, bolt and nip again have landed: 100 - 1 - 10 - 1 = 88. The second nip
        // comes long before its 99 second cooldown could have passed.
        Assert.Equal(88, HealthOf(run.Player));
        Apply("daze", run.Enemies[0]);
        Wait(6);
        Assert.Equal(88, HealthOf(run.Player));
        // The stun's 5 seconds, nip's 1 second cast and one more frame make 6.25. The loss is 1,
        // so it is nip that lands and not bolt.
        Wait(0.25);

        Assert.Equal(87, HealthOf(run.Player));
    }

    [Fact]
    public void AMonsterWhoseAbilitiesAreNeverPickedStandsIdle()
    {
        // A weight of 0 keeps the rat's only group from being chosen, and the fight has to go on
        // without an ability for it.
        Content.Monster("rat", 10, "burst").Edit<RDAbilityGroup>("rat_abilities", group => group.weight = 0);
        var run = Enter(["rat_fight"], "burst");

        Wait(2);
        run.Use("burst");

        Assert.Equal((100, 0), (HealthOf(run.Player), HealthOf(run.Enemies[0])));
    }

    [Fact]
    public void AFightInWhichOnlyTimePassesAllocatesNothing()
    {
        Content.Monster("rat", 10, "bolt").StatBuff("haste", Stat.SpeedPercent, 10, change: haste => haste.durationInSeconds = 9);
        var run = Enter(["rat_fight"], "bolt", "dart");
        var action = Rig.Game.actionController;
        Apply("haste", run.Player);
        run.Use("bolt");
        // A first round of the same calls gets compilation and first-use allocations out of the
        // way before measuring. Both bolts need about 2 seconds and haste lasts 9, so nothing
        // starts or ends in the measured frame.
        action.Update(0.01f);
        run.Player.ConsumeEvents();

        var before = GC.GetAllocatedBytesForCurrentThread();
        action.Update(0.01f);
        run.Player.ConsumeEvents();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Reading takes the events away, so a second call returns only what happened in between.
    /// </summary>
    private static EAbilityEvent[] Events(ZoneRun run, string ability) => [.. run.Ability(ability).state.ConsumeEvents()];
}
