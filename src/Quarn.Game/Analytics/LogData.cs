using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics;

/// <summary>One text, or a map of them.</summary>
public sealed class CLogStringData : CasualTallexData
{
    public CLogStringData(string key, string? value) : base((key, value)) { }

    public CLogStringData(IEnumerable<KeyValuePair<string, string>> map) : base(PairsOf(map)) { }
}

/// <summary>The scene of a zone run in which the player fell.</summary>
public sealed class PlayerDeathLogData(int sceneNumber) : CasualTallexData(("scene_num", sceneNumber));

/// <summary>How far the purchase of a sale item has come, with its price in the game's own currency.</summary>
public sealed class CLogSaleItemPurchaseState(
    string? saleReference, double price, string? customPayload, BrelkPurchaseResult result, string? virtualCurrency, int virtualCost)
    : CasualTallexData(
        ("sale_reference", saleReference), ("price", price), ("custom_payload", customPayload),
        ("purchase_result", result.ToString().ToLowerInvariant()), ("virtual_currency", virtualCurrency),
        ("virtual_cost", virtualCost));

/// <summary>How far the purchase of a sale item has come.</summary>
public sealed class GDLogPurchaseState(string? saleReference, float price, string? customPayload, BrelkPurchaseResult result)
    : CasualTallexData(
        ("sale_reference", saleReference), ("price", price), ("custom_payload", customPayload),
        ("purchase_result", result.ToString().ToLowerInvariant()));

/// <summary>The window that was opened.</summary>
public sealed class GDLogWindowOpen(string? windowName) : CasualTallexData(("selection", windowName));

/// <summary>The rank that won a prize.</summary>
public sealed class GDLogLeaderboardPrize(int rank, string? leaderboardKey)
    : CasualTallexData(("rank", rank), ("leaderboard_key", leaderboardKey));

/// <summary>Whether a timed bonus was multiplied.</summary>
public sealed class GDLogIntervalBonus(bool bonusMultiplier) : CasualTallexData(("bonus_multiplier", bonusMultiplier));

/// <summary>What became of a limited-time offer, with its items numbered from 1.</summary>
public sealed class GDLogLTOAction(
    string? offerName, string? purchaseResult, double price, int duration, IEnumerable<KeyValuePair<string, int>> items)
    : CasualTallexData(
    [
        ("lto_name", offerName), ("purchase_result", purchaseResult), ("price", price), ("duration", duration),
        .. items.SelectMany((item, i) => new (string, object?)[] { ($"item_{i + 1}", item.Key), ($"amount_{i + 1}", item.Value) }),
    ]);
