/*
 * Adds only the record's text to what ActionScene provides.
 */
namespace Quarn.Game.Data.Definitions.Zones;

/// <summary>Something to read.</summary>
public sealed class TextScene() : ActionScene<RDTextScene>(EActionSceneType.Text)
{
    public string text => m_referenceData.text;
}
