namespace Quarn.Game.UI.Notices;

/// <summary>What a red-dot channel says: the references that are new and have not been looked at.</summary>
public sealed class UntouchedUIMessage
{
    public string messageID { get; set; } = "";

    public HashSet<string> untouchedElementsByReference { get; set; } = [];
}
