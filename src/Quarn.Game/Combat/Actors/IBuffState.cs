using Quarn.Game.Data.Definitions.Abilities;

namespace Quarn.Game.Combat.Actors;

/// <summary>A live view of one buff on one fighter.</summary>
public interface IBuffState
{
    Buff buff { get; }

    double remainingTimeInSeconds { get; }

    int remainingTimeInSceneCount { get; }

    double remainingOvertimeAbilityTimeInSeconds { get; }

    /// <summary>False once it has ended.</summary>
    bool isAlive { get; }

    float durationInSeconds { get; }

    int durationInSceneCount { get; }

    long stacks { get; }

    /// <summary>The highest at which it has been applied.</summary>
    long level { get; }
}
