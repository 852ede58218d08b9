namespace Quarn.Game.UI.Notices;

public sealed partial class UIAlertController
{
    /// <summary>One red-dot channel, kept in the preferences under its name.</summary>
    public sealed class UIAlertNotification : UINotification<UntouchedUIMessage>
    {
        private readonly HashSet<string> m_alreadyEmittedElements = [];

        public UIAlertNotification(string name, string messageID) : base(name) => GetUIMessage().messageID = messageID;

        /// <summary>A reference raises its dot at most once in a run of the game.</summary>
        public bool notifyOnlyOnce { get; set; }

        /// <returns>Whether that raised a dot.</returns>
        public bool AddUntouchedElementByReference(string reference) =>
            (!notifyOnlyOnce || m_alreadyEmittedElements.Add(reference)) && GetUIMessage().untouchedElementsByReference.Add(reference);
    }
}
