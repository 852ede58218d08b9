using Quarn.Game.Combat.Actors;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>Cures one buff, or all of them, and guards against it.</summary>
public sealed class StatusEffectImmuneToBuff : RuntimeData<RDStatusEffectImmuneToBuff>, IStatusEffect
{
    public string? buffReference => m_referenceData.buff;

    public string? cureMessage => m_referenceData.cureMessage;

    public bool immuneToAll => string.IsNullOrEmpty(buffReference);

    private string? CuredBuffName =>
        QuarnGame.Get().dataCacheController.buffsCache.FindOrCreate(buffReference)?.readableName ?? buffReference;

    public List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive)
    {
        var texts = QuarnGame.Get().localizationController;
        var removes = immuneToAll
            ? texts.TranslateString("Removes all status effects")
            : $"{texts.TranslateString("Removes")} {(string.IsNullOrEmpty(buffName) ? CuredBuffName : buffName)}";
        return [new(removes + texts.TranslateString(isSelf ? " on self" : " on enemy"))];
    }

    public EventKey GetSoundEventKey(BuffActorEvent buffEvent) => EventKey.None;
}
