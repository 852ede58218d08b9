namespace Quarn.Game.Combat.Actors;

/// <summary>A weak hold on a fighter: it reads as null from the moment the fighter has left, not once it has been collected.</summary>
public readonly struct ActorReference(FightActorController? actor)
{
    public FightActorController? Target => actor is { hasLeft: false } ? actor : null;
}
