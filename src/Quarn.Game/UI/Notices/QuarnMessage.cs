namespace Quarn.Game.UI.Notices;

/// <summary>An announcement, shown at each start until the player has confirmed it.</summary>
public sealed class QuarnMessage : RuntimeData<RDQuarnMessage>
{
    public string messageText => m_referenceData.messageText;
}

/// <summary>The announcements that have been confirmed, as they are stored.</summary>
public sealed class QuarnMessageSave
{
    public List<string>? oldMessages { get; set; } = [];
}
