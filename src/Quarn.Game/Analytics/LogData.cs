using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics;

/// <summary>One text, or a map of them.</summary>
public sealed class CLogStringData : CasualTallexData
{
    public CLogStringData(string key, string? value) => m_extraData.Add(key, value);

    public CLogStringData(IEnumerable<KeyValuePair<string, string>> map)
    {
        foreach (var (key, value) in map)
            m_extraData.Add(key, value);
    }
}

/// <summary>The scene of a zone run in which the player fell.</summary>
public sealed class PlayerDeathLogData : CasualTallexData
{
    public PlayerDeathLogData(int sceneNumber) => m_extraData.Add("scene_num", sceneNumber);
}

/// <summary>How far the purchase of a sale item has come, with its price in the game's own currency.</summary>
public sealed class CLogSaleItemPurchaseState : CasualTallexData
{
    public CLogSaleItemPurchaseState(
        string? saleReference, double price, string? customPayload, BrelkPurchaseResult result, string? virtualCurrency, int virtualCost)
    {
        m_extraData.Add("sale_reference", saleReference);
        m_extraData.Add("price", price);
        m_extraData.Add("custom_payload", customPayload);
        m_extraData.Add("purchase_result", result.ToString().ToLowerInvariant());
        m_extraData.Add("virtual_currency", virtualCurrency);
        m_extraData.Add("virtual_cost", virtualCost);
    }
}

/// <summary>How far the purchase of a sale item has come.</summary>
public sealed class GDLogPurchaseState : CasualTallexData
{
    public GDLogPurchaseState(string? saleReference, float price, string? customPayload, BrelkPurchaseResult result)
    {
        m_extraData.Add("sale_reference", saleReference);
        m_extraData.Add("price", price);
        m_extraData.Add("custom_payload", customPayload);
        m_extraData.Add("purchase_result", result.ToString().ToLowerInvariant());
    }
}

/// <summary>The window that was opened.</summary>
public sealed class GDLogWindowOpen : CasualTallexData
{
    public GDLogWindowOpen(string? windowName) => m_extraData.Add("selection", windowName);
}

/// <summary>The rank that won a prize.</summary>
public sealed class GDLogLeaderboardPrize : CasualTallexData
{
    public GDLogLeaderboardPrize(int rank, string? leaderboardKey)
    {
        m_extraData.Add("rank", rank);
        m_extraData.Add("leaderboard_key", leaderboardKey);
    }
}

/// <summary>Whether a timed bonus was multiplied.</summary>
public sealed class GDLogIntervalBonus : CasualTallexData
{
    public GDLogIntervalBonus(bool bonusMultiplier) => m_extraData.Add("bonus_multiplier", bonusMultiplier);
}

/// <summary>What became of a limited-time offer, with its items numbered from 1.</summary>
public sealed class GDLogLTOAction : CasualTallexData
{
    public GDLogLTOAction(
        string? offerName, string? purchaseResult, double price, int duration, IEnumerable<KeyValuePair<string, int>> items)
    {
        m_extraData.Add("lto_name", offerName);
        m_extraData.Add("purchase_result", purchaseResult);
        m_extraData.Add("price", price);
        m_extraData.Add("duration", duration);
        var n = 1;
        foreach (var (item, amount) in items)
        {
            m_extraData.Add("item_" + n, item);
            m_extraData.Add("amount_" + n, amount);
            n++;
        }
    }
}
