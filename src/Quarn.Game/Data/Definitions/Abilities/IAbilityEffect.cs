namespace Quarn.Game.Data.Definitions.Abilities;

/// <summary>The two kinds of effect.</summary>
public enum EAbilityEffectType
{
    DiffHealth,
    Buff,
}

/// <summary>What an ability, a scene or a choice does to a fighter.</summary>
public interface IAbilityEffect : IReferenceable
{
    bool isChanneled { get; }

    /// <summary>At 0, a channelled effect triggers every frame.</summary>
    float channelTickIntervalInSeconds { get; }

    EAbilityEffectType effectType { get; }

    string? cureTarget { get; }

    /// <summary>The references of the health types that it applies to.</summary>
    IReadOnlyList<string> healthTypes { get; }

    string GetSimpleDisplayText(long level);

    /// <param name="isSelf">The effect is on the caster's side.</param>
    List<AbilityTraitDisplay> GetDetailedDisplayText(long level, bool isSelf, bool isPassive);
}
