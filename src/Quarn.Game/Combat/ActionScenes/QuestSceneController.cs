using Quarn.Game.Combat.Actors;
using Quarn.Game.Data.Definitions.Zones;

namespace Quarn.Game.Combat.ActionScenes;

/// <summary>A scene that gives the player a quest.</summary>
public sealed class QuestSceneController : ActionSceneController
{
    public QuestSceneController(QuestScene scene, PlayerActorController playerController)
        : base(scene, playerController)
    {
        m_questScene = scene;
        AwardQuest();
    }

    public QuestScene m_questScene { get; }

    public override string? GetLogSceneItem() => m_questScene.questReference;

    // A transaction of 0 is what hands out a quest. Holding one would mean that it is finished. Every quest scene names its
    // quest.
    private void AwardQuest() =>
        m_inventoryController.Transaction(m_questScene.questReference!, 0, "quest_scene_give_quest", m_questScene.questReference);
}
