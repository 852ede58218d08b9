using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

/// <summary>What analytics are told of each scene that a run comes to.</summary>
public sealed class SceneEncounterLogData(int sceneNumber, EActionSceneType sceneType, string? sceneItem)
    : CasualTallexData(("scene_num", sceneNumber), ("scene_type", sceneType.ToString()), ("scene_item", sceneItem));
