namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>Encounters that are played in turn, or of which a choice picks one of the first three.</summary>
public sealed class BundleScene() : ActionScene<RDBundleScene>(EActionSceneType.Bundle)
{
    public string? choiceSceneRef => m_referenceData.choiceScene;

    public List<string>? encounterRefs => m_referenceData.encounters;
}
