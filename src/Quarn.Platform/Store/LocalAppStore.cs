/*
 * Runs purchases against a receipt file instead of a payment service. BeginPurchase opens a
 * dialog, Settle turns its answer into a refusal or a payment, and TakePayment writes the receipt
 * before Deliver offers the purchase to the listener. The receipt goes once the purchase is
 * confirmed; until then, opening the store offers it again to a listener that has not had it.
 * Initialize must come first, as it sets the listener and the player that the rest relies on.
 * Answers are posted to the runtime through Answer, apart from an early OnInitialized for a
 * listener already served.
 */
using Quarn.Engine;
using Quarn.Engine.Tree;
using Quarn.Game.Core.Root.Casual;
using Quarn.Game.Platform;

namespace Quarn.Platform.Store;

/// <summary>A store that asks the player, charges nothing, and otherwise keeps its receipts as carefully as a real one.</summary>
public sealed class LocalAppStore : IAppStore, IStorefront, IStoreDetails
{
    private readonly Dictionary<string, StoreProduct> m_products = [];
    /// <summary>
    /// Transaction ids already offered to the present listener, so that initialising the store
    /// again does not deliver one twice.
    /// </summary>
    private readonly HashSet<string> m_deliveredToListener = [];
    private IAppStoreListener? m_listener;
    /// <summary>
    /// The listener for which the store last opened, or null after a failed opening.
    /// </summary>
    private IAppStoreListener? m_openTo;
    private PlatformDialog? m_dialog;
    /// <summary>
    /// The user id as of the last Initialize; receipts are read and written under it.
    /// </summary>
    private string m_player = "";

    public EStoreMishap Mishap { get; set; }

    public string PlatformName => "Desktop";

    /// <summary>The present player's purchases that are paid and not confirmed.</summary>
    public IReadOnlyList<StoreProduct> Unconfirmed => ReceiptFile.Of(m_player);

    public void Initialize(IReadOnlyList<ListedProduct> products, IAppStoreListener listener)
    {
        // Compared before the field is overwritten below. A new listener has processed nothing
        // yet, so it must be offered the unconfirmed purchases.
        if (listener != m_listener)
            m_deliveredToListener.Clear();
        (m_listener, m_player) = (listener, CasualGame.Get.GetUserID());

        m_products.Clear();
        foreach (var product in products)
            m_products[product.Id] = Describe(product.Id);

        // The game opens the store again as its main scene loads, and would find no prices in that frame.
        if (listener == m_openTo)
            listener.OnInitialized(this, this);
        // Comes even after the early call above, so a returning listener hears OnInitialized
        // twice, and this second pass is the one that can deliver purchases.
        Answer(Open);
    }

    public StoreProduct? Find(string id) => m_products.GetValueOrDefault(id);

    public void BeginPurchase(StoreProduct product)
    {
        if (m_dialog.IsAlive())
            Refuse(product, EPurchaseFailure.ExistingPurchasePending);
        else
            m_dialog = new StoreDialog(product, buys => Settle(product, buys)).Open();
    }

    public void Confirm(StoreProduct purchase)
    {
        // Matched by transaction, not by product, so only this purchase's receipt goes. With
        // LosesConfirmation it stays, and a new listener is offered the purchase again.
        if (Mishap != EStoreMishap.LosesConfirmation)
            ReceiptFile.Change(m_player, held => held.RemoveAll(each => each.TransactionId == purchase.TransactionId));
    }

    // A real store has its own list of titles and prices. This one reads the game's.
    private static StoreProduct Describe(string id)
    {
        var record = CasualGame.Get.CasualData()?.StoreItems.GetDocuments()
            .FirstOrDefault(item => id.Equals(item.vendorID, StringComparison.OrdinalIgnoreCase));
        // An id without a record still gets a product: its id as title, price 0 and no currency. A
        // cost of 4.99 in USD reads "4.99 USD" where the culture uses a decimal point.
        var (price, currency) = ((decimal)(record?.currencyCost ?? 0), record?.currencyCode ?? "");
        return new(id, record?.name ?? id, record?.description ?? "", price, currency, $"{price:F2} {currency}");
    }

    private void Open(IAppStoreListener listener)
    {
        m_openTo = Mishap == EStoreMishap.FailsToOpen ? null : listener;
        if (m_openTo is null)
        {
            listener.OnInitializeFailed(EStoreOutage.PurchasingUnavailable);
            return;
        }

        listener.OnInitialized(this, this);
        // The game would take an old purchase for the answer to the one that the player is looking at.
        if (m_dialog.IsAlive())
            return;

        // Unconfirmed is read from the file into a fresh list, so a Confirm inside Deliver can
        // shorten the file without breaking this loop.
        foreach (var purchase in Unconfirmed)
            Deliver(listener, purchase);
    }

    private void Settle(StoreProduct product, bool buys)
    {
        try
        {
            // The order matters: a player who cancels is told so whatever the mishap, and a
            // product with an unconfirmed purchase is refused before a second receipt is written.
            if (!buys)
                Refuse(product, EPurchaseFailure.UserCancelled);
            else if (Mishap == EStoreMishap.DeclinesPayment)
                Refuse(product, EPurchaseFailure.PaymentDeclined);
            else if (Unconfirmed.Any(held => held.Id == product.Id))
                Refuse(product, EPurchaseFailure.DuplicateTransaction);
            else
                TakePayment(product);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The store cannot keep a receipt: {exception.Message}", exception);
            Refuse(product, EPurchaseFailure.PurchasingUnavailable);
        }
    }

    private void TakePayment(StoreProduct product)
    {
        var id = Chance.NewGuid().ToString("N");
        var purchase = product with { TransactionId = id, Receipt = $"unpaid-{product.Id}-{id}" };
        // On disk before the game hears of it, so a game closed in between finds the purchase when
        // it next opens the store. If the write throws, nothing is delivered and Settle refuses
        // the purchase.
        ReceiptFile.Change(m_player, held => held.Add(purchase));
        if (Mishap != EStoreMishap.LosesDelivery)
            Answer(listener => Deliver(listener, purchase));
    }

    private void Deliver(IAppStoreListener listener, StoreProduct purchase)
    {
        // Add is false for a transaction this listener has had, which skips ProcessPurchase. Any
        // answer but Complete leaves the receipt in place until the game calls Confirm.
        if (m_deliveredToListener.Add(purchase.TransactionId) && listener.ProcessPurchase(purchase) == EDeliveryAnswer.Complete)
            Confirm(purchase);
    }

    private void Refuse(StoreProduct product, EPurchaseFailure reason) =>
        Answer(listener => listener.OnPurchaseFailed(product, reason));

    private void Answer(Action<IAppStoreListener> answer)
    {
        // Remembers who was listening when the answer arose. If another listener has taken over by
        // the time it runs, the answer is dropped; a receipt already written waits for the next
        // opening.
        var asker = m_listener;
        EngineRuntime.Current.Post(() =>
        {
            if (asker is not null && asker == m_listener)
                answer(asker);
        });
    }
}
