/*
 * Describes the cure of one buff, or of all when the record names none. Initialize keeps the
 * localizations and the caches, which the text needs later, so it has to run before a text is
 * asked for.
 */
using Quarn.Game.Combat.Actors;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Cures one buff, or all of them, and guards against it.</summary>
public sealed class StatusEffectImmuneToBuff : RuntimeData<RDStatusEffectImmuneToBuff>, IStatusEffect
{
    private Localizations m_localizationController = null!;
    private SharedDataCacheController m_dataCacheController = null!;

    public string? buffReference => m_referenceData.buff;

    public string? cureMessage => m_referenceData.cureMessage;

    /// <summary>
    /// Null and an empty reference both mean all buffs.
    /// </summary>
    public bool immuneToAll => string.IsNullOrEmpty(buffReference);

    /// <summary>
    /// Looked up whenever a text needs it, not in Initialize. Without a buff or a name, the bare
    /// reference is shown.
    /// </summary>
    private string? CuredBuffName =>
        m_dataCacheController.buffsCache.FindOrCreate(buffReference)?.readableName ?? buffReference;

    public override void Initialize(RDStatusEffectImmuneToBuff referenceData)
    {
        base.Initialize(referenceData);
        m_localizationController = QuarnGame.Get().localizationController;
        m_dataCacheController = QuarnGame.Get().dataCacheController;
    }

    public List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive)
    {
        var texts = m_localizationController;
        var removes = immuneToAll
            ? texts.TranslateString("Removes all status effects")
            : $"{texts.TranslateString("Removes")} {(string.IsNullOrEmpty(buffName) ? CuredBuffName : buffName)}";
        // The row is a whole sentence, so it has a title and no amounts.
        return [new(removes + texts.TranslateString(isSelf ? " on self" : " on enemy"))];
    }

    public EventKey GetSoundEventKey(BuffActorEvent buffEvent) => EventKey.None;
}
