namespace Quarn.Game.Production;

/// <summary>What the red dots of the research and store pages show. It is stored under the names of its fields.</summary>
public sealed class ResearchUIMessage
{
    public HashSet<string> untouchedResearch = [];
    public bool newResearchAvailable = true;
    public bool newNPCPurchaseAvailable = true;

    /// <summary>A finished research waits to be collected.</summary>
    public bool researchComplete;
}
