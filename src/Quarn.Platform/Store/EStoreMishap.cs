namespace Quarn.Platform.Store;

/// <summary>The ways in which the <see cref="LocalAppStore"/> can be made to go wrong, as real stores do.</summary>
public enum EStoreMishap
{
    None,
    FailsToOpen,
    DeclinesPayment,

    /// <summary>The payment is taken, but the game hears of it only when it next initialises the store.</summary>
    LosesDelivery,

    LosesConfirmation,
}
