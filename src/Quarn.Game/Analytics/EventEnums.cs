namespace Quarn.Game.Analytics;

// The service receives these by name, so the names are part of the wire format.

/// <summary>The format of an ad.</summary>
public enum AdType
{
    interstitial,
    rewarded,
    banner,
}

/// <summary>How an ad ended.</summary>
public enum AdStatus
{
    success,
    cancel,
    fail,
}

/// <summary>Whether the player gained or lost.</summary>
public enum TransactionType
{
    credit,
    debit,
}

/// <summary>The stocks that the service counts as money.</summary>
public enum Currency
{
    hard_currency,
    soft_currency,
    lives,
}

/// <summary>The platforms that the service tells apart.</summary>
public enum PlatformName
{
    android,
    iphone,
    ipad,
    amazon,
    facebook,
    editor,
}
