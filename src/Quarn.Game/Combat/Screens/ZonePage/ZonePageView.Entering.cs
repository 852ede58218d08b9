/*
 * Runs the checks that stand between choosing a zone and paying for it. OnSelectZone remembers the
 * row and refills the queue, ConfirmSelectZone works through it, and a check that returns false
 * stops the loop after opening a popup. The popup's OK calls ConfirmSelectZone again, so the queue
 * and the pending row carry the state between the two calls. Enter is reached only with the queue
 * empty.
 */
namespace Quarn.Game.Combat.Screens.ZonePage;

// From a press on a zone, through the questions that it may raise, to the run screen.
public sealed partial class ZonePageView
{
    // A check that fails has opened a popup, whose confirmation goes on with those that are left.
    private readonly Queue<Func<bool>> m_confirmationChecks = [];

    /// <summary>
    /// Has to be set before ConfirmSelectZone runs, since the loop ends by reading its reference.
    /// </summary>
    private ZoneItemView? m_pendingZoneItemView;

    public void OnSelectZone(ZoneItemView row)
    {
        if (!parentController.CheckGameStatus())
            return;

        m_pendingZoneItemView = row;
        // A popup that was declined leaves its remaining checks in the queue; without this they
        // would run for the new choice.
        m_confirmationChecks.Clear();
        m_confirmationChecks.Enqueue(EnsureLoadoutCheck);
        ConfirmSelectZone();
    }

    public void ConfirmSelectZone()
    {
        // A check leaves the queue before it runs, so one that failed is not repeated when the
        // player confirms.
        while (m_confirmationChecks.TryDequeue(out var check))
        {
            if (!check())
                return;
        }

        Enter(m_pendingZoneItemView!.zoneReference);
    }

    public bool EnsureLoadoutCheck()
    {
        var equipped = m_loadoutController.GetEqippedAbilities().Count;
        var (slots, owned) = (m_loadoutController.GetSlotCount(), m_abilitiesController.ownedAbilities.Count);
        // Passes when the slots are full or everything owned is equipped: with 3 slots and 2
        // abilities owned, 2 equipped pass and 1 asks. The first test makes an empty loadout ask
        // even if nothing is owned, where 0 >= 0 would pass.
        if (equipped > 0 && (equipped == slots || equipped >= owned))
            return true;

        ShowBadLoadoutMessage(Translate(equipped == 0
            ? "You have no abilities equipped, are you sure you know what you're doing?"
            : "You can equip more abilities, are you sure you know what you're doing?"));
        return false;
    }

    public void ShowBadLoadoutMessage(string message) => AskToGoOn(message, "Yes", "Cancel", onDeclined: null);

    public void ShowUntrackedQuestsPopup() =>
        AskToGoOn(Translate("You can track more quests, are you sure you want to continue?"), "Continue", "Take Me", GoToQuestsTab);

    public void GoToQuestsTab() => parentController.GoToTab(EUnlockType.TabQuest);

    private void Enter(string zoneReference)
    {
        // Takes the payment and creates the run's state in one call, so nothing further is to be
        // charged here.
        var result = m_zoneController.PayForZoneAndInitState(zoneReference);
        // There are three outcomes: success, a shortage that carries its zone, and a default
        // result without a zone if a run already exists, for which nothing happens.
        if (result.success)
        {
            ClearAllNotifications();
            parentController.GoToAction();
        }
        else if (result.zone is { } zone)
        {
            // The shortage is what is missing, not the price: for a cost of 10 with 7 held, the
            // message asks for 3 more.
            var item = m_inventoryController.GetItemDetails(zone.playCostItemRef).readableName;
            var message = string.Format(Translate("You need {0} x{1} more to go into this zone."), item, result.shortChange);
            OkPopup.CreateWithOk(parentController, parentController.Transform, message, contentTemplate: null,
                templatePath: "OKPopupTemplate", allowBackButtonDismiss: true);
        }
    }

    private void AskToGoOn(string message, string okText, string cancelText, Action? onDeclined) =>
        OkPopup.CreateWithOkCancel(
            parentController, parentController.Transform, message, contentTemplate: null, ConfirmSelectZone, onDeclined,
            Translate(okText), cancelText: Translate(cancelText), allowBackButtonDismiss: true);

    private string Translate(string text) => m_localizationController.TranslateString(text);
}
