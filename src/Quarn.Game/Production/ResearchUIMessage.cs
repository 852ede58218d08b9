namespace Quarn.Game.Production;

/// <summary>What the red dots of the research and store pages show. It is stored under the names of its properties.</summary>
public sealed class ResearchUIMessage
{
    public HashSet<string> untouchedResearch { get; set; } = [];
    public bool newResearchAvailable { get; set; } = true;
    public bool newNPCPurchaseAvailable { get; set; } = true;

    /// <summary>A finished research waits to be collected.</summary>
    public bool researchComplete { get; set; }
}
