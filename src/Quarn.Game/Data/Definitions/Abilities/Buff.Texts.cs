/*
 * Words a buff for the player, as one line or as a list of rows. The detailed form starts with a
 * title, adds rows for duration and stacks where they tell something, and ends with the rows of
 * each status effect. It reads the level-dependent figures and the sorted effects from the other
 * part of the class, so Setup has to run first.
 */
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Data.Definitions.Abilities;

public sealed partial class Buff
{
    /// <summary>Seconds. A buff this short is an instant effect, whose duration is not worth a row.</summary>
    public const float c_hideBuffDurationBelowTime = 0.1f;

    /// <summary>The same threshold as a text.</summary>
    public const string c_hideBuffDurationBelowTimeString = "0.1";

    public override string GetSimpleDisplayText(long level)
    {
        var text = string.Format(Translate("Apply {0}"), Translate(readableName));
        // Seconds of 0 mean no time limit, so no number is added then.
        return DurationInSeconds(level) is > 0 and var seconds ? $"{text} {FormatAsCommaNumber(seconds, 1)}s" : text;
    }

    /// <summary>
    /// The spaces are part of the strings given to Translate, and the pieces rely on them. With the
    /// words left as they are, a plain buff called Burn on an enemy reads "Applies Burn to Enemy ".
    /// </summary>
    public override string CreateAbilityTraitTitle(string name, bool isSelf, bool isPassive) =>
        Translate(isChanneled ? "Channels " : "Applies ") + name + Translate(" to ") + Translate(isSelf ? "Self " : "Enemy ")
        + (isPassive ? Translate("Passive") : "");

    /// <summary>A cure says only what it cures.</summary>
    public override List<AbilityTraitDisplay> GetDetailedDisplayText(long level, bool isSelf, bool isPassive)
    {
        // The first immunity decides the whole answer, and any other effects of the buff get no
        // row. Level 0 will do, because the cure's text does not use the level.
        if (immuneToBuffStatusEffects is [var cure, ..])
            return cure.GetDetailedDisplayText(readableName, level: 0, isSelf, isPassive);

        List<AbilityTraitDisplay> rows = [new(CreateAbilityTraitTitle(readableName, isSelf, isPassive), "", "", localized: true)];
        if (DurationRow(level) is { } duration)
            rows.Add(duration);
        // Stacks per use are looked at only if the maximum has a row: a buff that stays at one
        // stack has nothing to say about either.
        if (StackRow(" Max Stacks:", MaxStacks(level), MaxStacks(level + 1)) is { } maxStacks)
        {
            rows.Add(maxStacks);
            if (StackRow(" Stacks Per Use:", StacksToApply(level), StacksToApply(level + 1)) is { } perUse)
                rows.Add(perUse);
        }

        rows.AddRange(statusEffects.SelectMany(effect => effect.GetDetailedDisplayText(readableName, level, isSelf, isPassive)));
        return rows;
    }

    private AbilityTraitDisplay? DurationRow(long level)
    {
        var title = readableName + " Duration:";
        // The order of the cases matters. Scenes above 0 win, and are passed as both amounts
        // because they do not grow. A 0 in either figure means for ever, and must be caught before
        // the short-duration case, which would hide it. So scenes -1 with 5 seconds gives a row of
        // seconds, scenes -1 with 0.05 gives none, and scenes 0 gives infinity whatever the
        // seconds.
        return (DurationInSceneCount(level), DurationInSeconds(level)) switch
        {
            ( > 0 and var scenes, _) => new(title, scenes, scenes, localized: true, EStatusNumericDisplay.sceneCount),
            (0, _) or (_, 0) => new(title, c_infinitySymbol, "", localized: true),
            (_, <= c_hideBuffDurationBelowTime) => null,
            var (_, seconds) => new(
                title, seconds, DurationInSeconds(level + 1), localized: true,
                numericType: ENumericDisplayType.TimeFromSeconds, timeFormat: ETimeFormat.SecondsWithDecimal),
        };
    }

    /// <summary>
    /// A row appears as soon as either level differs from 1, so 1 now and 2 next still shows the
    /// coming gain.
    /// </summary>
    private AbilityTraitDisplay? StackRow(string label, long current, long next) =>
        current == 1 && next == 1 ? null : new(readableName + label, current, next, localized: true);
}
