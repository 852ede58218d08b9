/*
 * Works out how much health an effect takes or gives and words it for the player. Initialize
 * fetches the two formulas and the type, MinDiff and MaxDiff turn a level into bounds, and both
 * the roll and the texts build on these two. The detailed text compares this level with the next
 * to describe the gain.
 */
using System.Globalization;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Damage or healing, rolled between two amounts that may grow with the ability's level.</summary>
public sealed class DiffHealth : AbilityEffect<RDDiffHealth>
{
    /// <summary>
    /// Null when the cache gives no formula, in which case the bound is the record's flat number at
    /// every level.
    /// </summary>
    private Formula? m_levellableMinDiff;
    private Formula? m_levellableMaxDiff;

    /// <summary>The type against which the target's resistance counts.</summary>
    public Tag? diffType { get; private set; }

    public override EAbilityEffectType effectType => EAbilityEffectType.DiffHealth;
    public bool isDamage => m_referenceData.isDamage;
    public bool interrupts => m_referenceData.interrupts;
    public bool isPercentage => m_referenceData.isPercentage;
    public bool canDoNegativeDiff => m_referenceData.canDoNegativeDiff;
    public GDSoundEvents.EventKey dealDamageSoundEventOverride => m_referenceData.dealDamageSoundEventOverride;

    /// <summary>
    /// Unlike a buff, this effect needs no separate Setup, since it refers only to formulas and a
    /// tag, which the caches supply at once.
    /// </summary>
    public override void Initialize(RDDiffHealth referenceData)
    {
        base.Initialize(referenceData);
        var caches = QuarnGame.Get().dataCacheController;
        m_levellableMinDiff = caches.formulaCache.FindOrCreate(referenceData.levellableMinDiff);
        m_levellableMaxDiff = caches.formulaCache.FindOrCreate(referenceData.levellableMaxDiff);
        diffType = m_tagsCache.FindOrCreate(referenceData.diffType);
    }

    /// <summary>
    /// Each bound falls back by itself, so a formula for one can stand beside a flat number for the
    /// other.
    /// </summary>
    public long MinDiff(long level) => m_levellableMinDiff?.CalculatedAmountLong(level) ?? m_referenceData.minDiff;

    public long MaxDiff(long level) => m_levellableMaxDiff?.CalculatedAmountLong(level) ?? m_referenceData.maxDiff;

    /// <summary>One roll, before resistances. The maximum never comes up unless it is also the minimum.</summary>
    public long GetDiffAmount(long level)
    {
        var min = MinDiff(level);
        // NextDouble stays below 1 and the cast drops the fraction. For 10 to 14, a draw of 0.99
        // gives 3.96, cut to 3, so the roll is 13; the results run from 10 to 13. With equal
        // bounds the product is 0 and the minimum comes back.
        return min + (long)(Chance.SeededByLocalMillisecond().NextDouble() * (MaxDiff(level) - min));
    }

    /// <summary>
    /// The type, if there is one, goes in front, as in "Fire Damage" for a tag named Fire.
    /// </summary>
    public string GetTitleText() =>
        (diffType is null ? "" : Translate(diffType.readableName) + " ") + Translate(isDamage ? "Damage" : "Heal");

    /// <summary>
    /// Equal bounds give a single figure. In a percentage range only the upper bound carries the
    /// percent wording, which then stands for both.
    /// </summary>
    public string GetDamageText(long level)
    {
        var (min, max) = (MinDiff(level), MaxDiff(level));
        var upper = isPercentage ? FormatAsPercent(max) + " of Max Health" : Digits(max);
        return min == max ? upper : $"{Digits(min)} - {upper}";

        // The invariant culture keeps the digits the same whatever the language of the machine.
        static string Digits(long amount) => amount.ToString(CultureInfo.InvariantCulture);
    }

    public override string GetSimpleDisplayText(long level) => $"{GetTitleText()} {GetDamageText(level)}";

    public override string CreateAbilityTraitTitle(string name, bool isSelf, bool isPassive) =>
        isSelf ? name + Translate(" Self") : name;

    public override List<AbilityTraitDisplay> GetDetailedDisplayText(long level, bool isSelf, bool isPassive)
    {
        var amount = GetDamageText(level);
        // The amount is that of one tick, so a channelled effect also has to say how often it
        // comes.
        if (isChanneled)
            amount += " every " + FormatSecondsIntoTime(channelTickIntervalInSeconds, true, ETimeFormat.SecondsWithDecimal);

        var title = CreateAbilityTraitTitle(GetTitleText(), isSelf, isPassive) + ":";
        List<AbilityTraitDisplay> rows = [new(title, amount, DescribeNextLevel(level), localized: true)];
        if (interrupts)
            rows.Add(new("Interrupts", "", "", localized: true));
        return rows;
    }

    // A fixed amount is shown as its change, a range in full.
    private string DescribeNextLevel(long level)
    {
        // From a fixed 10 to a fixed 12 this gives the signed change of 2. From 10 - 14 to 12 - 16
        // it gives "12 - 16", as one number could not describe both bounds. Comparing the texts
        // notices a change in either bound.
        var next = GetDamageText(level + 1);
        if (next == GetDamageText(level))
            return "";
        return MinDiff(level + 1) == MaxDiff(level + 1) ? FormatAsSignedQuantity(MaxDiff(level + 1) - MaxDiff(level), 0) : next;
    }
}
