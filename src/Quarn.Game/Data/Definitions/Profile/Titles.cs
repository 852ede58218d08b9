namespace Quarn.Game.Data.Definitions.Profile;

/// <summary>A word of the title on a player's profile.</summary>
public interface IReadable : IReferenceable
{
    string readableName { get; }
}

/// <summary>One half of a player's title.</summary>
public sealed class Title : ItemDefinition<RDTitle>, IReadable
{
    public string readableName => m_referenceData.readableName;

    public override string readableItemName => $"\"{readableName}\" Title";
}

/// <summary>The word that joins the two halves of a title.</summary>
public sealed class TitleConnector : RuntimeData<RDTitleConnector>, IReadable
{
    public string readableName => m_referenceData.readableName;
}
