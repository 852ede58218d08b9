/*
 * Reports the quest's name when the scene starts, using the localizations that the base class's
 * Setup stored, so Setup must come before OnSceneStart.
 */
using Quarn.Game.Progression.Quests;

namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>Announces a quest. Giving it to the player is left to the run.</summary>
public sealed class QuestScene() : ActionScene<RDQuestScene>(EActionSceneType.Quest)
{
    /// <summary>
    /// Fetched on construction, so the game must already hold its quest controller by then.
    /// </summary>
    private readonly QuestController m_questController = QuarnGame.Get().questController;

    public string? questReference => m_referenceData.quest;

    public string text => m_referenceData.text;

    public override void OnSceneStart(ZoneController zoneController)
    {
        var name = m_questController.GetReadableQuestName(questReference);
        // The template and the name are translated separately, then joined.
        zoneController.AddReport(EBattleReportType.Generic, string.Format(
            m_localizationController.TranslateString("Quest Added: {0}"), m_localizationController.TranslateString(name)));
        base.OnSceneStart(zoneController);
    }
}
