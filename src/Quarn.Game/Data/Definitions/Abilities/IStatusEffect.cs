using Quarn.Game.UI.Sound;

namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>What a buff does for as long as it lasts.</summary>
public interface IStatusEffect : IReferenceable
{
    List<AbilityTraitDisplay> GetDetailedDisplayText(string? buffName, long level, bool isSelf, bool isPassive);

    /// <summary>The sound of a buff with this effect being applied at a level.</summary>
    GDSoundEvents.EventKey GetSoundEventKey(Buff buff, long level);
}
