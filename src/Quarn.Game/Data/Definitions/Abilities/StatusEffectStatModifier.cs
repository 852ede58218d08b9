/*
 * Gives the size of a stat change at a level, together with its text and its sound. Initialize
 * fetches the formula and the type, and Modifier turns a level into a signed amount. The sign
 * picks the word and the sound, while the rows show the size alone.
 */
using Stat = Quarn.Game.Combat.Actors.FightActorController.Stat;
using Quarn.Game.Combat.Actors;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Raises or lowers a figure of a fighter.</summary>
public sealed class StatusEffectStatModifier : RuntimeData<RDStatusEffectStatModifier>, IStatusEffect
{
    private Formula? m_levellableModifier;

    /// <summary>The type that it applies to; without one, it applies to everything.</summary>
    public Tag? m_type { get; private set; }

    public Stat stat => m_referenceData.stat;

    private string StatWord => stat switch
    {
        Stat.DamagePercent => "Damage",
        Stat.SpeedPercent => "Speed",
        Stat.DefencePercent => m_type is null ? "Defence" : "Resist",
        Stat.AccuracyPercent => "Accuracy",
        Stat.DodgePercent => "Dodge",
        _ => "",
    };

    public override void Initialize(RDStatusEffectStatModifier referenceData)
    {
        base.Initialize(referenceData);
        var caches = QuarnGame.Get().dataCacheController;
        m_levellableModifier = caches.formulaCache.FindOrCreate(referenceData.levellableModifier);
        m_type = caches.tagsCache.FindOrCreate(referenceData.modifiedType);
    }

    /// <summary>
    /// Signed: above 0 raises the stat, and 0 is worded and sounded like a decrease.
    /// </summary>
    public double Modifier(long level) => m_levellableModifier?.Calculate(level) ?? m_referenceData.modifier;

    public List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive)
    {
        var typeName = m_type is null ? "" : m_type.readableName + " ";
        var title = $"{buffName} {typeName}{StatWord} {(Modifier(level) > 0 ? "Up" : "Down")}:";
        // The title already says Up or Down, so the sign is dropped. From -20 to -30 the row reads
        // Down with 20% and a change of +10, meaning a stronger effect.
        return [new(title, Math.Abs(Modifier(level)), Math.Abs(Modifier(level + 1)), localized: true, EStatusNumericDisplay.percent)];
    }

    public EventKey GetSoundEventKey(BuffActorEvent buffEvent)
    {
        // Uses the level of the applied buff, since a formula may change the sign from one level
        // to another.
        var raises = Modifier(buffEvent.buffState.level) > 0;
        return stat switch
        {
            Stat.DamagePercent => raises ? EventKey.ActorDamageUp : EventKey.ActorDamageDown,
            Stat.SpeedPercent => raises ? EventKey.ActorSpeedUp : EventKey.ActorSlowDown,
            Stat.DefencePercent => raises ? EventKey.ActorDefenceUp : EventKey.ActorDefenceDown,
            _ => EventKey.None,
        };
    }
}
