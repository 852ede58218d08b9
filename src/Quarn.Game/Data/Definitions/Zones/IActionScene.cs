using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>How a scene is played.</summary>
public enum EActionSceneType
{
    Fight = 0,
    Choice = 3,
    Text,
    Quest,
    Bundle,
    ChoiceBranching,
}

/// <summary>What is played at one step of a run through a zone.</summary>
public interface IActionScene : IReferenceable, IWeighted
{
    EActionSceneType sceneType { get; }

    RewardGroup? onStartRewardGroup { get; }

    /// <summary>Applied to the player's side when the scene starts.</summary>
    List<IAbilityEffect> friendlyStartEffects { get; }

    /// <summary>One roll of its reward group.</summary>
    List<Reward> GetSceneRewards();

    /// <summary>How often it can be played.</summary>
    long GetQuantity();

    bool IsSceneInfinite();

    /// <summary>Whether it has been played that often, which is always so for an infinite scene.</summary>
    bool IsQuantityReached();

    void OnSceneStart(ZoneController zoneController);
}
