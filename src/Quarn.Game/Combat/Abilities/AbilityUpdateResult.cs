namespace Quarn.Game.Combat.Abilities;

/// <summary>What an ability's button tells the run screen about one frame.</summary>
public record struct AbilityUpdateResult(
    bool wasInterrupted, bool wasIneffective, EAbilityState cooldownState, float castProgress, float channelingProgress);
