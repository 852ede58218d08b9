namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>Announces a quest. Giving it to the player is left to the run.</summary>
public sealed class QuestScene() : ActionScene<RDQuestScene>(EActionSceneType.Quest)
{
    public string? questReference => m_referenceData.quest;

    public string text => m_referenceData.text;

    public override void OnSceneStart(IZoneLog zoneController)
    {
        var name = QuarnGame.Get().questController.GetReadableQuestName(questReference);
        zoneController.AddReport(string.Format(
            m_localizationController.TranslateString("Quest Added: {0}"), m_localizationController.TranslateString(name)));
    }
}
