/*
 * Starts a real game and runs a second group of offer controllers inside it, for the offer tests
 * to drive. The constructor joins the test's records with three default ones, starts the game and
 * then builds the controllers. These reach the clock, inventory, settings and signals of the game
 * through this class, and read their records from depots that are refilled from one shared array.
 * Tests call Show, Buy and Wait, then look at Shown. A restart must go through Relaunch here,
 * which also builds the controllers anew.
 */
using Quarn.Game.Analytics.Segments;
using Quarn.Game.Core.Signals;
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Loading;
using Quarn.Game.Data.Reference;
using Quarn.Game.Store.Catalogue;
using Quarn.Game.Store.Offers;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Tests.Store.Offers;

/// <summary>
/// A real game with a second set of offer services beside its own, since the game's model has no depots for them. They read
/// the test's records, and their view notes "set:sale" in <see cref="Shown"/>. The schedule "daily" has twelve hours to run.
/// </summary>
internal sealed class OfferRig : IOfferRoot, IDisposable
{
    public const int Point = 7;

    /// <summary>
    /// The record objects are shared with the test, so an edit made after construction, such as a
    /// new reference, shows at the next depot read.
    /// </summary>
    private readonly BaseEntityDocument[] m_records;

    public OfferRig(params BaseEntityDocument[] records)
        : this(Basics(), records)
    {
    }

    public OfferRig(TestContent content, params BaseEntityDocument[] records)
    {
        // Offer names the sales "small" and "large", and both use the line "ore_1", so these three
        // records must be present for an offer made by it to resolve.
        m_records = [.. records, Line("ore", 1), Sale("small", "ore_1"), Sale("large", "ore_1", "ore_1")];
        Rig = content.Start();
        // Comes last, because the controllers read m_records and reach the game through Rig.
        StartServices();
    }

    public GameRig Rig { get; }
    public List<string> Shown { get; } = [];
    public bool IsOnline { get; set; } = true;
    /// <summary>
    /// The cast drops fractions of a second, so expiries worked out from this value are whole Unix
    /// seconds.
    /// </summary>
    public int Now => (int)timeController.CurrentUnixTime();

    public BrelkTimeController timeController => Rig.Game.timeController;
    public InventoryController inventoryController => Rig.Game.inventoryController;
    public ItemController itemsController => Rig.Game.itemsController;
    public BrelkPaymentProvider? paymentProvider => Rig.Game.paymentProvider;
    public CasualDataCacheController casualDataCacheController => Rig.Game.casualDataCacheController;
    public Features features => Rig.Game.features;
    public GameSettings m_gameSettings => Rig.Game.m_gameSettings;
    public UserProfiler userProfiler => Rig.Game.userProfiler;
    public UserSegments userSegments => Rig.Game.userSegments;
    public SignalsAndStorageController m_signalsAndStorageController => Rig.Game.m_signalsAndStorageController;
    /// <summary>
    /// From here on the properties are filled by StartServices and replaced by Relaunch, so a
    /// reference that a test took before a relaunch belongs to the earlier controllers.
    /// </summary>
    public SalesRecordController salesRecords { get; private set; } = null!;
    public PurchaseItems m_purchaseItems { get; private set; } = null!;
    public Sales m_sales { get; private set; } = null!;
    public DynamicOffers m_dynamicOffers { get; private set; } = null!;
    public DynamicOfferSets m_offerSets { get; private set; } = null!;
    public LTOs m_ltos { get; private set; } = null!;
    public TSOs m_tsos { get; private set; } = null!;
    public GameTriggers m_gameTriggers { get; private set; } = null!;

    /// <summary>The segment "rich" holds whoever has any "gold".</summary>
    public static TestContent Basics() => new TestContent().Tag("ore", "coal", "gold").DailySchedule("daily").Add(
        new RDFeature { reference = "sales_2019" },
        new RDUserSegment("rich")
        {
            qualifiers =
            [
                new()
                {
                    comparisonData = QualifierData.InventoryItem,
                    itemReference = "gold",
                    comparisonFunction = QualifierComparison.Above,
                },
            ],
        });

    /// <summary>
    /// The reference joins item and quantity: Line("ore", 3) is listed in a sale as "ore_3".
    /// </summary>
    public static RDPurchaseItem Line(string item, int quantity) =>
        new() { reference = $"{item}_{quantity}", itemName = item, quantity = quantity };

    public static RDSale Sale(string reference, params string[] lines) =>
        new() { reference = reference, purchaseItems = [.. lines] };

    /// <summary>The sale "large" for the rich, and "small" for everyone else.</summary>
    public static RDDynamicOffer Offer(string reference, int minutes = 60) => new()
    {
        reference = reference,
        viewDurationInMinutes = minutes,
        saleSegments = [new() { userSegment = "rich", sale = "large" }, new() { sale = "small" }],
    };

    /// <summary>
    /// One purchase uses up an offer, while 99 views leave the view limit out of play unless a test
    /// lowers it.
    /// </summary>
    public static RDDynamicOfferSet Set(string reference, IncrementMethod method, params string[] offers) =>
        new() { reference = reference, incrementMethod = method, offers = [.. offers], purchaseLimit = 1, viewLimit = 99 };

    public bool IsOnlineAndTimeValid() => IsOnline;

    /// <summary>
    /// Takes the place of a popup: it notes the set with its current sale and counts the view. It
    /// does not call onPurchaseComplete, so a test reports a purchase through Buy.
    /// </summary>
    public bool ShowDynamicOffer(DynamicOfferSet offerSet, Action<bool>? onPurchaseComplete)
    {
        Shown.Add($"{offerSet.Reference}:{offerSet.GetCurrentSale()?.Reference}");
        offerSet.RecordView();
        return true;
    }

    public DynamicOfferSet Get(string set) => m_offerSets.Get(set)!;

    /// <summary>
    /// Turns the minutes into an absolute end: the default 600 gives Now + 36,000 seconds. The
    /// offer's own duration can end it sooner.
    /// </summary>
    public bool Show(string set, int forMinutes = 600, bool enforceViewLimits = true, string source = "test") =>
        Get(set).ShowOffer(enforceViewLimits, Now + forMinutes * 60, source, null);

    /// <summary>
    /// The purchase count goes up before the result is reported, whatever that result is.
    /// </summary>
    public void Buy(string set, BrelkPurchaseResult result = BrelkPurchaseResult.Success)
    {
        salesRecords.IncrementPurchaseCount(Get(set));
        Get(set).OnPurchaseComplete(result);
    }

    /// <summary>Moves the clock, without a frame.</summary>
    public void Wait(double minutes) => Rig.Time.Advance(TimeSpan.FromMinutes(minutes));

    /// <summary>
    /// The controllers are rebuilt on the restarted game from the same record array, so edits to
    /// the records carry over.
    /// </summary>
    public void Relaunch()
    {
        Rig.Relaunch();
        StartServices();
    }

    public void Dispose() => Rig.Dispose();

    private void StartServices()
    {
        // The model must have its records before any controller loads, since a depot read earlier
        // would come back empty.
        var data = new OfferDataController();
        ((OfferModel)data.GetBaseStoreData()).Records = m_records;
        // The whole list is built before the loop starts, so each property is set by the time the
        // first Initialize runs and a controller can find its siblings through this root.
        BrelkController[] services =
        [
            salesRecords = new(this), m_purchaseItems = new(Rig.Game, data), m_sales = new(this, data),
            m_dynamicOffers = new(this, data), m_offerSets = new(this, data),
            m_ltos = new(this, data), m_tsos = new(this, data), m_gameTriggers = new(this, data),
        ];
        foreach (var service in services)
        {
            Rig.Game.RegisterController(service);
            service.Initialize();
            service.OnDataUpdated();
        }
    }

    /// <summary>
    /// Supplies the store factory that makes an OfferModel; the cast in StartServices depends on
    /// it.
    /// </summary>
    private sealed class OfferDataController() : CasualDataStoreController("", _ => { }, VersionPlatform.android, new(1, 0))
    {
        protected override BaseDataStore CreateDataStore() => new CasualDataStore<OfferModel>();
    }

    private sealed class OfferModel : CasualDataStoreModel
    {
        public BaseEntityDocument[] Records { get; set; } = [];

        public override DepotEntity<RDPurchaseItem> PurchaseItems => Filled(base.PurchaseItems);
        public override DepotEntity<RDSale> Sales => Filled(base.Sales);
        public override DepotEntity<RDDynamicOffer> DynamicOffers => Filled(base.DynamicOffers);
        public override DepotEntity<RDDynamicOfferSet> DynamicOfferSets => Filled(base.DynamicOfferSets);
        public override DepotEntity<RDLTO> LTOs => Filled(base.LTOs);
        public override DepotEntity<RDTSO> TSOs => Filled(base.TSOs);
        public override DepotEntity<RDGameTrigger> GameTriggers => Filled(base.GameTriggers);

        /// <summary>
        /// Picks the records of the depot's type out of the mixed array and sets them again at each
        /// property read. This is what makes an edited record visible without a reload.
        /// </summary>
        private DepotEntity<T> Filled<T>(DepotEntity<T> depot) where T : BaseEntityDocument
        {
            depot.SetDocuments(Records.OfType<T>());
            return depot;
        }
    }
}
