/*
 * Starts a game for the dynamic sale tests and plugs itself into the sales controller twice, as
 * the source of sale items and as the view that a shown sale returns. The nested Controller
 * creates ShownSale objects, whose Show notes the reference in Shown. Surface walks the
 * controller's routine by hand, moving the clock as it goes, and returns those notes. Begin writes
 * a sales record straight into the inventory, so that a test can have a sale running.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Data.Reference;
using Quarn.Game.Store.DynamicSales;
using Quarn.Game.Store.Profiling;

namespace Quarn.Game.Tests.Store.Offers;

/// <summary>
/// A real game with the subclasses that dynamic sales need. Its sales run on the schedule "hour", which ends an hour after the
/// start, and offer the sale item "pack".
/// </summary>
internal sealed class DynamicSaleRig : SaleItemController, ISaleView, IDisposable
{
    /// <summary>
    /// The slot for the next Begin that names none. A slot given explicitly does not move it on, so
    /// both ways can meet on one number and overwrite the same record.
    /// </summary>
    private int m_nextSlot;

    public DynamicSaleRig(params BaseEntityDocument[] records)
    {
        var start = RigOptions.DefaultStart.UtcDateTime;
        Rig = OfferRig.Basics().Add(records).Add(
            new RDFeature { reference = "new_lto_system_2017" },
            new RDTimeSlot { reference = "hour", startDate = start.AddHours(-1), endDate = start.AddHours(1) },
            new RDEventSchedule { reference = "hour", timeSlots = ["hour"] },
            new RDProduct
            {
                reference = "ore",
                itemName = "ore",
                quantity = 4,
                itemImageSourceType = ImageSourceType.None,
                backgroundImageSourceType = ImageSourceType.None,
            }).Start();

        var game = Rig.Game;
        // The order counts: the controller's constructor reads Rig, the sets take the controller,
        // and Initialize takes the sets. OnDataUpdated comes last, when the controller behind the
        // sets is ready.
        Sales = new Controller(this);
        Sets = new(game, game.dataStoreController, Sales);
        Sales.Initialize(
            game.purchaseProfiler!, game.dataCacheController, Sets, game.timeController, this, game.features, game.IsOnline);
        Sets.OnDataUpdated();
    }

    public GameRig Rig { get; }
    public DynamicSaleItemController Sales { get; }
    public LTOSets Sets { get; }
    public List<string> Shown { get; } = [];
    /// <summary>
    /// The answer of IsQueued; false plays a view that was shown but did not arrive.
    /// </summary>
    public bool ViewsAreQueued { get; set; } = true;

    /// <summary>
    /// Allows one purchase and one view. A test that needs something else changes the record before
    /// it builds the rig from it.
    /// </summary>
    public static RDDynamicSaleItem Sale(string reference, int point = OfferRig.Point) => new()
    {
        reference = reference,
        scheduleRef = "hour",
        saleItemReferences = ["pack"],
        glimmerSurfacePoints = [point],
        purchaseLimit = 1,
        viewLimit = 1,
    };

    /// <summary>
    /// Any reference but "pack" gives null, which is how a test gets a sale with a missing item.
    /// The product of 4 ore is listed twice, so the pack holds 8.
    /// </summary>
    public SaleItem? Get(string? reference) => reference == "pack"
        ? new GDSaleItem(
            new() { reference = "pack", price = 2, productReferences = ["ore", "ore"] }, Rig.Game.m_products, [],
            Rig.Game.paymentProvider, Rig.Game.purchaseProfiler!, Rig.Game.IsOnline)
        : null;

    public bool IsQueued() => ViewsAreQueued;

    /// <summary>Gives a sale the record that an older version would have, since the profiler no longer hands any out.</summary>
    public DynamicSaleItem Begin(string reference, int minutes = 20, int? slot = null)
    {
        var sale = Sales.Get(reference)!;
        slot ??= m_nextSlot++;
        var records = Rig.Game.inventoryController.FindOrCreateItem<MetadataItem>("sales_records")!;
        records.SetTraitValue($"{slot}_dynamic_sale_item_reference", reference);
        records.SetTraitValue($"{slot}_sale_item_reference", "pack");
        // The record carries the iteration that is current now and an end time in ticks, so the
        // sale counts as begun until the minutes are up.
        records.SetTraitValue($"{slot}_iteration", $"{sale.GetCurrentIteration()}");
        records.SetTraitValue($"{slot}_timer_end_time", $"{Rig.Game.GetCurrentTime().AddMinutes(minutes).Ticks}");
        return sale;
    }

    public void Wait(double minutes) => Rig.Time.Advance(TimeSpan.FromMinutes(minutes));

    /// <summary>Runs the routine of the surface point to its end, a second a step, and returns the sales that it showed.</summary>
    public string Surface()
    {
        Shown.Clear();
        // No engine runs the routine, so the clock is moved by 1.1 seconds after every step, a
        // little more than a second so that a wait of one second is over. Ten steps thus cost 11
        // seconds of game time.
        for (var routine = Sales.ShowSalesAtSurfacePoint(OfferRig.Point); routine.MoveNext();)
            Rig.Time.Advance(TimeSpan.FromSeconds(1.1));
        return string.Join(' ', Shown);
    }

    public void Dispose() => Rig.Dispose();

    private sealed class Controller(DynamicSaleRig rig) : DynamicSaleItemController(rig.Rig.Game.dataStoreController)
    {
        protected override DepotEntity<RDDynamicSaleItem>? m_DynamicSaleItems =>
            QuarnData.GetDepotByClass(nameof(RDDynamicSaleItem)) as DepotEntity<RDDynamicSaleItem>;

        /// <summary>
        /// These properties open inherited members to ShownSale, which has to pass them to its base
        /// constructor.
        /// </summary>
        public SaleItemController SaleItems => m_saleItems;
        public BrelkTimeController TimeController => m_timeController;
        public PurchaseProfiler PurchaseProfiler => m_purchaseProfiler;
        public Func<bool> IsOnlineCallback => m_isOnlineCallback;

        protected override DynamicSaleItem ConstructDynamicSaleItem(RDDynamicSaleItem record, EventSchedule schedule) =>
            new ShownSale(record, schedule, this, rig);
    }

    private sealed class ShownSale(RDDynamicSaleItem record, EventSchedule schedule, Controller sales, DynamicSaleRig rig)
        : DynamicSaleItem(
            record, sales.SaleItems, rig.Rig.Game.userProfiler, sales.TimeController, sales.PurchaseProfiler,
            rig.Rig.Game.paymentProvider, sales.IsOnlineCallback, schedule)
    {
        /// <summary>
        /// Ignores the limits and the delay, since the call itself is what gets recorded. As the
        /// rig is the view returned, ViewsAreQueued decides what the caller learns about it.
        /// </summary>
        public override ISaleView Show(bool enforceViewLimits, float delaySeconds, bool enqueue)
        {
            rig.Shown.Add(Reference);
            return rig;
        }
    }
}
