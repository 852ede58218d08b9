/*
 * Combines untouched research and finished slots into one message for the observers of the
 * research pages. OnEmit brings the untouched references from the alert controller, and
 * UpdateResearch brings the number of completed slots. Each route takes the present message,
 * changes only its own fields and sends it on, so neither wipes out what the other has set.
 * PostLoadContent marks locked research before it subscribes to the alerts, so those marks are in
 * place for the first signal.
 */
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

// The red dots of the research and store pages.
public sealed partial class ResearchController
{
    public const string c_researchUINotificationKey = "research";

    private readonly UINotification<ResearchUIMessage> m_researchUINotification = new(c_researchUINotificationKey);
    /// <summary>
    /// Null until PostLoadContent subscribes, and again after Cleanup.
    /// </summary>
    private BrelkUnsubscriber<UntouchedUIMessage>? m_researchSignalHandle;

    /// <summary>The observer hears the present state at once.</summary>
    public BrelkUnsubscriber<ResearchUIMessage> SubscribeToResearchUINotifications(IBrelkObserver<ResearchUIMessage> observer) =>
        m_researchUINotification.Subscribe(observer, receiveEmitOnSubscribe: true);

    public void OnEmit(UntouchedUIMessage message) => UpdateUntouchedResearchAndNotify(message.untouchedElementsByReference);

    public void UpdateUntouchedResearchAndNotify(HashSet<string> untouched)
    {
        var message = m_researchUINotification.GetUIMessage();
        message.untouchedResearch = untouched;
        message.newResearchAvailable = AnyResearchableOfBuyType(EBuyType.Research, untouched);
        message.newNPCPurchaseAvailable = AnyResearchableOfBuyType(EBuyType.InstantStore, untouched);
        m_researchUINotification.SetNotification(message, EEmitType.Immediate);
    }

    public void UpdateResearchCompletionAndNotify(ulong completedCount)
    {
        var message = m_researchUINotification.GetUIMessage();
        // The comparison with 0 binds first, so this asks whether the flag would stay the same.
        // UpdateResearch calls in frame after frame, and only a flip is sent: going from 0 to 1
        // notifies, going from 1 to 2 does not.
        if (message.researchComplete == completedCount > 0)
            return;

        message.researchComplete = completedCount > 0;
        m_researchUINotification.SetNotification(message, EEmitType.Immediate);
    }

    public bool AnyResearchableOfBuyType(EBuyType buyType, IReadOnlySet<string> references) =>
        m_constructionController.GetAllResearchablesOfType(buyType)
            .Exists(researchable => references.Contains(researchable.reference));

    /// <summary>
    /// Marks the whole type without a lock check, which is left to the caller.
    /// </summary>
    public void AddResearchAsUntouchedForBuyType(EBuyType buyType)
    {
        foreach (var researchable in m_constructionController.GetAllResearchablesOfType(buyType))
            m_uiAlertController.AddResearchAsUntouched(researchable.reference);
    }

    // So that it shows as new when its tab or its upgrade opens.
    private void MarkLockedResearchAsUntouched()
    {
        // Research behind a tab that is already open is not marked, so loading does not bring back
        // dots for it.
        if (m_ftueController.IsUnlockerLocked(EUnlockType.TabNPC))
            AddResearchAsUntouchedForBuyType(EBuyType.InstantStore);
        if (m_ftueController.IsUnlockerLocked(EUnlockType.TabResearch))
            AddResearchAsUntouchedForBuyType(EBuyType.Research);

        // These three are tested by their own unlock types, whatever the state of the tabs.
        MarkIfLocked(m_constructionController.maxRateUpgradable, EUnlockType.UpgradeResearchSpeed);
        MarkIfLocked(m_constructionController.researchSlotsUpgradable, EUnlockType.UpgradeResearchSlots);
        MarkIfLocked(m_constructionController.loadoutSlotsUpgradable, EUnlockType.UpgradeLoadoutSlots);

        void MarkIfLocked(Upgradable upgradable, EUnlockType unlockType)
        {
            if (m_ftueController.IsUpgradeLocked("", unlockType))
                m_uiAlertController.AddResearchAsUntouched(upgradable.reference);
        }
    }
}
