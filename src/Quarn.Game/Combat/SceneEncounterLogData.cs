using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat;

/// <summary>What analytics are told of each scene that a run comes to.</summary>
public sealed class SceneEncounterLogData : CasualTallexData
{
    public SceneEncounterLogData(int sceneNumber, EActionSceneType sceneType, string? sceneItem)
    {
        m_extraData.Add("scene_num", sceneNumber);
        m_extraData.Add("scene_type", sceneType.ToString());
        m_extraData.Add("scene_item", sceneItem);
    }
}
