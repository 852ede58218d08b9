/*
 * Checks what the ability, ability group, health change and buff definitions make of their raw
 * records. Each test adds records and formulas to a TestContent, starts a rig from it and reads
 * the finished definitions from the data caches. References to missing records are planted on
 * purpose, to show which are skipped and which spoil the whole definition. Display texts are
 * compared through Rows, which flattens each row to one string.
 */
using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Combat.Actors;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Tests.Data.Definitions;

public sealed class AbilityDefinitionTests
{
    [Fact]
    public void AnAbilityLevelsByItsFormulasAndKeepsTheEffectsThatExist()
    {
        using var rig = new TestContent().Tag("fire", "not_run_away_tag").Formula("cooldown", 4, -0.5).Add(
            new RDDiffHealth { reference = "burn" },
            new RDAbility { reference = "ability_next" },
            new RDAbility
            {
                reference = "flame",
                tag = "fire",
                enemyEffects = ["typo", "burn"],
                cooldownInSeconds = 9,
                levellableCooldownInSeconds = "cooldown",
                castTimeInSeconds = 2.5f,
            }).Start();
        var abilities = rig.Game.dataCacheController.abilitiesCache;
        var flame = abilities.GetFromCached("flame")!;

        // The formula wins over the flat 9 s: 4 - 0.5 × 2 = 3 at level 2. The cast time has no
        // formula and stays at 2.5 s, and accuracy falls back to 100.
        Assert.Equal((3f, 2.5f, 100f), (flame.CooldownInSeconds(2), flame.CastTimeInSeconds(2), flame.AccuracyPercent(2)));
        Assert.Equal("burn", Assert.Single(flame.enemyEffects).reference);
        Assert.Contains(rig.Log.Errors, line => line.Contains("flame") && line.Contains("typo"));
        // The second tag is not in the record of flame, which names only fire; it is added on
        // loading. The ability without a tag gets nothing added.
        Assert.Equal(["fire", "not_run_away_tag"], flame.tags.Select(tag => tag.reference));
        Assert.Empty(abilities.GetFromCached("ability_next")!.tags);
    }

    [Fact]
    public void AGroupGivesAllItsAbilitiesInTurnOrOneAtRandom()
    {
        using var rig = new TestContent().Add(
            new RDAbility { reference = "a" },
            new RDAbility { reference = "b" },
            new RDAbilityGroup { reference = "turn", abilities = ["b", "gone", "a"] },
            new RDAbilityGroup { reference = "dice", abilities = ["a", "b"], abilityBehavior = EAbilityBehavior.Random },
            new RDAbilityGroup { reference = "none", abilityBehavior = EAbilityBehavior.Random }).Start();

        // The missing ability leaves no gap, so index 1 is already a, and an index past the end
        // gives null.
        Assert.Equal(("b", "a", null), (Select("turn", 0), Select("turn", 1), Select("turn", 2)));
        Assert.Equal(["a", "b"], Enumerable.Range(0, 50).Select(_ => Select("dice", 0)).Distinct().Order());
        // A random group answers only to index 0, so it yields one ability per use; an empty group
        // yields null rather than failing.
        Assert.Equal((null, null), (Select("dice", 1), Select("none", 0)));

        string? Select(string group, int index) =>
            rig.Game.dataCacheController.abilityGroupsCache.GetFromCached(group)!.SelectAbility(index)?.reference;
    }

    /// <summary>
    /// The maximum is exclusive, so 5 to 8 rolls 5, 6 or 7. Equal bounds are allowed and give the
    /// minimum.
    /// </summary>
    [Theory]
    [InlineData(5, 5, new long[] { 5 })]
    [InlineData(5, 8, new long[] { 5, 6, 7 })]
    [InlineData(-3, -1, new long[] { -3, -2 })]
    public void AHealthChangeRollsFromItsMinimumToBelowItsMaximum(long min, long max, long[] rolls)
    {
        using var rig = new TestContent().Add(new RDDiffHealth { reference = "hit", minDiff = min, maxDiff = max }).Start();
        var hit = rig.Game.dataCacheController.diffHealthsCache.GetFromCached("hit")!;

        var rolled = Enumerable.Range(0, 100).Select(_ =>
        {
            // The roll depends on the current millisecond, so without this step all hundred rolls
            // would be the same number.
            rig.Time.Advance(TimeSpan.FromMilliseconds(1));
            return hit.GetDiffAmount(1);
        });

        Assert.Equal(rolls, rolled.Distinct().Order());
    }

    [Fact]
    public void AHealthChangeRollsAlikeAtTheSameMillisecondOfEverySecond()
    {
        // The range is this wide so that two different milliseconds are very unlikely to roll the
        // same amount by chance.
        using var rig = new TestContent().Add(new RDDiffHealth { reference = "hit", minDiff = 0, maxDiff = 1_000_000_000 })
            .Start();
        var hit = rig.Game.dataCacheController.diffHealthsCache.GetFromCached("hit")!;

        MillisecondRolls.AssertAlikeAtTheSameMillisecond(rig.Time, () => hit.GetDiffAmount(1));
    }

    [Fact]
    public void AHealthChangeDescribesItselfAndItsNextLevel()
    {
        using var rig = new TestContent().Tag("Fire").Formula("grows", 10, 2).Add(
            new RDDiffHealth
            {
                reference = "fixed",
                isDamage = true,
                diffType = "Fire",
                levellableMinDiff = "grows",
                levellableMaxDiff = "grows",
            },
            new RDDiffHealth { reference = "range", isDamage = true, minDiff = 1, levellableMaxDiff = "grows", interrupts = true },
            new RDDiffHealth
            {
                reference = "mend",
                minDiff = 10,
                maxDiff = 20,
                isPercentage = true,
                isChanneled = true,
                channelTickIntervalInSeconds = 0.5f,
            }).Start();

        // The formula gives 10 + 2 × 1 = 12 now and 14 at the next level. Equal bounds collapse
        // into one number with its gain.
        Assert.Equal(["Fire Damage:|12|+2"], Rows(rig, "fixed"));
        // A real range shows the whole next range instead of a gain, here 1 - 14, because only its
        // maximum grows.
        Assert.Equal(["Damage:|1 - 12|1 - 14", "Interrupts||"], Rows(rig, "range"));
        // Nothing in this one grows with level, so the last column stays empty.
        Assert.Equal(["Heal Self:|10 - 20% of Max Health every 0.5s|"], Rows(rig, "mend", isSelf: true));
    }

    /// <summary>
    /// A scene count of -1 hands over to the seconds, where 0 means without end. A count of 0 is
    /// endless whatever the seconds say, and a positive count wins over them. A duration as short
    /// as 0.1 s gets no row at all.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "Ward Duration:|∞|")]
    [InlineData(0, 5, "Ward Duration:|∞|")]
    [InlineData(2, 5, "Ward Duration:|2 steps|")]
    [InlineData(-1, 2.5, "Ward Duration:|2.5s|")]
    [InlineData(-1, 0.1, null)]
    public void ABuffsDurationIsInScenesElseInSeconds(int scenes, float seconds, string? row)
    {
        var ward = new RDBuff
        {
            reference = "ward",
            readableName = "Ward",
            durationInSceneCount = scenes,
            durationInSeconds = seconds,
        };
        using var rig = new TestContent().Add(ward).Start();

        // The first row only says that the buff is applied. SingleOrDefault gives null when no
        // duration row follows and throws if there is more than one.
        Assert.Equal(row, Rows(rig, "ward").Skip(1).SingleOrDefault());
    }

    [Fact]
    public void ABuffListsItsStacksAndItsEffectsByKindButACureOnlyWhatItCuresAndAnUnknownEffectLeavesItUnset()
    {
        using var rig = new TestContent().Tag("Fire").Formula("chance", 8, 2).Add(
            new RDStatusEffectStun { reference = "stun" },
            new RDStatusEffectReflectDamage { reference = "thorns", levellableReflectChance = "chance", damageMultiplier = 2 },
            new RDStatusEffectStatModifier { reference = "frail", stat = Stat.DefencePercent, modifiedType = "Fire", modifier = -15 },
            new RDStatusEffectStatModifier { reference = "twin", stat = Stat.DefencePercent, modifiedType = "Fire", modifier = 99 },
            new RDStatusEffectImmuneToBuff { reference = "immune" },
            new RDBuff
            {
                reference = "hex",
                readableName = "Hex",
                durationInSeconds = 0.01f,
                maxStacks = 3,
                stacksToApply = 2,
                statusEffects = ["thorns", "stun", "frail", "twin"],
            },
            new RDBuff { reference = "cure", statusEffects = ["frail", "immune"] },
            new RDBuff { reference = "broken", statusEffects = ["stun", "typo"] }).Start();
        var hex = rig.Game.dataCacheController.buffsCache.GetFromCached("hex")!;

        // Effects are listed by kind, not in the order of the record: the stat modifier comes
        // before the reflection. The stun has no row of its own, and the reflect chance is 8 + 2 ×
        // 1 = 10%.
        Assert.Equal(
            [
                "Applies Hex to Enemy ||", "Hex Max Stacks:|3|", "Hex Stacks Per Use:|2|", "Hex Fire Resist Down:|15%|",
                "Hex Reflect chance:|10%|+2.0%", "Hex Reflect damage multiplier:|2x|",
            ],
            Rows(rig, "hex"));
        // Three keys for four named effects confirm that twin was dropped from the buff itself,
        // not just from its text.
        Assert.Equal(
            [EventKey.ActorDefenceDown, EventKey.ActorInterrupted, EventKey.ActorReflectApplied],
            hex.statusEffects.Select(effect => effect.GetSoundEventKey(
                new BuffActorEvent(new FightActorController.BuffState(hex, 1), EventKey.None))));
        Assert.Equal(["Removes all status effects on self||"], Rows(rig, "cure", isSelf: true));
        // One unknown name costs the buff its valid stun as well, unlike an ability, which loses
        // only the unknown effect.
        Assert.False(rig.Game.dataCacheController.buffsCache.GetFromCached("broken")!.HasStunStatusEffect());
        Assert.Contains(rig.Log.Errors, line => line.Contains("broken") && line.Contains("typo"));
    }

    /// <summary>
    /// Joins title, amount and level gain with bars, so an empty part still shows as a bar with
    /// nothing after it. The level is fixed at 1, so gains are those towards level 2.
    /// </summary>
    private static IEnumerable<string> Rows(GameRig rig, string effect, bool isSelf = false) =>
        rig.Game.dataCacheController.allAbilityEffects[effect].GetDetailedDisplayText(level: 1, isSelf, isPassive: false)
            .Select(row => $"{row.title}|{row.currentAmountText}|{row.diffText}");
}
