namespace Quarn.Game.Store.Ads;

/// <summary>The home of the states that every ad provider reports in.</summary>
public sealed class AdController : BrelkController
{
    /// <summary>Whether a placement has an ad to show.</summary>
    public enum AdStockState
    {
        Undefined,
        Ready,
        NotAvailable,
        Disabled,
        Waiting,
        NoFill,
    }
}
