using Quarn.Game.Platform;
using Quarn.Game.Store;
using Quarn.Platform.Store;
using Quarn.Services.Purchases;

namespace Quarn.Game.Tests.Store;

/// <summary>A store with one product, and a player's ways with it.</summary>
internal static class Shopper
{
    public const string Pack = "gems.small";

    public static TestContent Content() =>
        new TestContent().Storefront().Product(Pack, 4.99, (TestContent.Gems, 100), (TestContent.VipDays, 7));

    extension(GameRig rig)
    {
        public LocalAppStore AppStore => (LocalAppStore)rig.Runtime.GetService<IAppStore>();

        public long Gems => rig.Held(TestContent.Gems);

        public IReadOnlyList<Purchase> Registrations => rig.Services.Purchases.Of(rig.Game.GetUserID());

        public IEnumerable<EPurchaseState> States => rig.Registrations.Select(purchase => purchase.State);

        public string? Recorded(string trait) =>
            rig.Game.inventoryController.GetItemIfHasItem<MetadataItem>("iap_record")?.GetTraitString(trait);

        /// <summary>Goes as far as the store's dialog, without the screens. The list gets the result.</summary>
        public List<Stores.PurchaseResult> AskFor(string item = Pack)
        {
            List<Stores.PurchaseResult> results = [];
            rig.Step(3);
            rig.Game.stores.Purchase(rig.Game.dataCacheController.GetStoreItem(item)!, (_, result) => results.Add(result));
            rig.Step(3);
            return results;
        }

        public List<Stores.PurchaseResult> Buy(string item = Pack)
        {
            var results = rig.AskFor(item);
            rig.Click("Buy");
            rig.Step(3);
            return results;
        }

        /// <summary>Stops without saving, starts again, and lets the start-up's requests finish.</summary>
        public void CrashAndReturn()
        {
            rig.Crash();
            rig.Relaunch();
            rig.Step(5);
        }
    }
}
