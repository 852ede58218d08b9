using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.ActionScenes;

/// <summary>A scene in which there is only something to read.</summary>
public sealed class TextSceneController(TextScene scene, PlayerActorController playerController)
    : ActionSceneController(scene, playerController)
{
    public TextScene textScene { get; } = scene;
}
