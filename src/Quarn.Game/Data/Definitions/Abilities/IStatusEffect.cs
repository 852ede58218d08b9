using Quarn.Game.Combat.Actors;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>What a buff does for as long as it lasts.</summary>
public interface IStatusEffect : IReferenceable
{
    List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive);

    /// <summary>The sound of a buff with this effect being applied, at the level of the event's buff state.</summary>
    GDSoundEvents.EventKey GetSoundEventKey(BuffActorEvent buffEvent);
}
