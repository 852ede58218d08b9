using Quarn.Game.UI.Notices;
using Quarn.Game.Store;
using static Quarn.Game.Store.Stores;

namespace Quarn.Game.UI.Views;

public partial class GDCasualViewController
{
    private const string c_storeAccount = "Google";

    /// <summary>Only the result decides what is shown.</summary>
    public void ShowPurchaseResultPopup(bool success, PurchaseResult result)
    {
        var (message, content) = Describe(result);
        OkPopup.CreateWithOk(this, Transform, message, Resources.Load<ITemplate<Component>>(content), CheckEventTickets);
    }

    /// <summary>Buys a store item, with a popup for the wait and one for the result.</summary>
    /// <remarks>When the state of the game forbids it, the callback never runs.</remarks>
    public void StartPurchaseFlow(
        StoreItem storeItem, Action<bool, PurchaseResult>? onComplete, string? eventName, string? sourceSink) =>
        AwaitPurchase(done => QuarnGame.Get().stores.Purchase(storeItem, done, eventName, sourceSink), (success, result) =>
        {
            onComplete?.Invoke(success, result);
            if (success && result == PurchaseResult.Success)
                GDAdjust.LogPurchase(storeItem.cost, storeItem.currencyCode, storeItem.vendorProductId);
        });

    /// <summary>Has the player wait while a purchase runs, and then says how it went.</summary>
    /// <param name="purchase">Starts the purchase, and calls what it is given at the end.</param>
    public void AwaitPurchase(Action<Action<bool, PurchaseResult>> purchase, Action<bool, PurchaseResult>? onComplete)
    {
        if (!CheckGameStatus())
            return;

        var wait = OkPopup.CreateWithOk(
            this, Transform, "Please wait while we contact the store.", null, okText: "Ok", templatePath: "PurchasePopupTemplate");
        purchase((success, result) =>
        {
            if (wait.IsAlive())
                wait.Hide();
            onComplete?.Invoke(success, result);
            ShowPurchaseResultPopup(false, result);
        });
    }

    public void CheckEventTickets() => ShowAlerts(Game().eventTickets.GetActiveTickets().Select(ticket => ticket.AlertRef));

    /// <summary>Opens, all at once, a picture for each of these alerts that has not been seen in this run.</summary>
    private void ShowAlerts(IEnumerable<string?> references)
    {
        if (!Game().IsOnlineAndTimeValid())
            return;

        var unseen = references.Select(Game().alerts.Get).OfType<Alert>().Where(alert => !alert.HasShownThisSession());
        foreach (var alert in unseen.Order(Comparer<Alert>.Create(Alert.CompareAlertPriority)))
        {
            URLImagePopup.Create(this, Transform.Parent!, alert.imageUrl, () =>
            {
                alert.UpdateViewed();
                alert.MarkShown(true);
            });
        }
    }

    private static (string Message, string? Content) Describe(PurchaseResult result) => result switch
    {
        PurchaseResult.Success => ("Transaction Successful. You will receive your items momentarily.", "PopupContents/SuccessContent"),
        PurchaseResult.NotEnoughCurrency => ("You don't seem to have enough items for the purchase.", "PopupContents/ErrorContent"),
        PurchaseResult.ConnectionRequired =>
            ("You need an internet connection to access this feature.", "PopupContents/NetworkErrorContent"),
        PurchaseResult.Cancelled => ("Purchase was cancelled.", null),
        PurchaseResult.StoreNotAvailable => (
            $"Error connecting to the store. Please ensure you are signed into a valid {c_storeAccount} account and restart the app.",
            "PopupContents/ErrorContent"),
        _ => ("Something went wrong. Please try again later. " + result, null),
    };
}
