/*
 * Lists the outcomes that Purchase passes to its callback beside the success flag.
 */
namespace Quarn.Game.Store;

public partial class Stores
{
    /// <summary>How a purchase has ended.</summary>
    public enum PurchaseResult
    {
        Success,
        Failed,
        InvalidItem,
        NotEnoughCurrency,
        ConnectionRequired,
        Cancelled,
        StoreNotAvailable,
    }
}
