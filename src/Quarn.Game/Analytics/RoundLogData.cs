/*
 * Turns the settings and results of rounds into the named values of analytics events, which the
 * constructors put in the inherited m_extraData. A starting round runs the constructor of
 * CLogGameLogicConfigData first, for the settings, and then adds its price, stage and way of
 * daubing. Nothing is worked out or checked here, so callers must pass finished figures. The key
 * texts identify the values in the event, so renaming one changes the data and not just the code.
 */
namespace Quarn.Game.Analytics;

/// <summary>The settings of a round played with cards.</summary>
public class CLogGameLogicConfigData : CasualTallexData
{
    public CLogGameLogicConfigData(int cardCount, int betPerCard, int betInterval, int ballsCalled, float callInterval, bool autoDaub)
    {
        m_extraData.Add("number_of_cards", cardCount);
        m_extraData.Add("bet_per_card", betPerCard);
        m_extraData.Add("bet_tier", betInterval);
        m_extraData.Add("total_called", ballsCalled);
        m_extraData.Add("call_interval", callInterval);
        m_extraData.Add("autodaub", autoDaub);
    }
}

/// <summary>The settings, price and stage of a round that begins.</summary>
public sealed class GDLogMatchRoundStart : CLogGameLogicConfigData
{
    /// <summary>
    /// Card count comes before bet here, while GDLogMatchRoundEnd takes the bet first. For 4 cards
    /// at 10 apiece the start is given 4, 10 and the end 10, 4; both are ints, so the compiler
    /// accepts a swap.
    /// </summary>
    public GDLogMatchRoundStart(
        int cardCount, int betPerCard, int betInterval, int ballsCalled, float callInterval, bool autoDaub,
        int matchCost, string? stageReference, bool manualDaub)
        : base(cardCount, betPerCard, betInterval, ballsCalled, callInterval, autoDaub)
    {
        m_extraData.Add("match_cost", matchCost);
        m_extraData.Add("stage_name", stageReference);
        // Independent of "autodaub", which the base constructor has already added: neither flag is
        // derived from the other.
        m_extraData.Add("manual_daub", manualDaub);
    }
}

/// <summary>The round that earned a bonus round.</summary>
public sealed class GDLogBonusRoundStart : CasualTallexData
{
    /// <summary>
    /// GDLogMatchRoundEnd uses the same key, so giving both the same Guid lets the bonus round be
    /// matched to its base game.
    /// </summary>
    public GDLogBonusRoundStart(Guid baseGameId) => m_extraData.Add("base_game_id", baseGameId);
}

/// <summary>The tally of a round that is over.</summary>
public sealed class GDLogMatchRoundEnd : CasualTallexData
{
    public GDLogMatchRoundEnd(
        Guid baseGameId, int betPerCard, int cardCount, int matchCost, string? stageReference,
        int singleGlimmers, int doubleGlimmers, int tripleGlimmers, int megaGlimmers,
        int singleEarnings, int doubleEarnings, int tripleEarnings, int megaEarnings,
        int speedUpReels, int bonusXp, int balloons, int jackpots, int jackpotCoins, int glimmerCoins, int powerUpCoins,
        string? reel1, string? reel2, string? reel3, int daubs, int powerUpDaubs, int masteryBoxes, int bonusTiles,
        bool bonusRoundAwarded, bool autoReplay, bool manualDaub, IEnumerable<KeyValuePair<string, int>> rewards)
    {
        m_extraData.Add("bet_per_card", betPerCard);
        m_extraData.Add("number_of_cards", cardCount);
        m_extraData.Add("match_cost", matchCost);
        m_extraData.Add("stage_name", stageReference);
        m_extraData.Add("single_glimmer_count", singleGlimmers);
        m_extraData.Add("double_glimmer_count", doubleGlimmers);
        m_extraData.Add("triple_glimmer_count", tripleGlimmers);
        m_extraData.Add("mega_glimmer_count", megaGlimmers);
        // Earnings are passed in apart from the counts above and the coin totals below, and
        // nothing compares them.
        m_extraData.Add("soft_currency_earned_single_glimmers", singleEarnings);
        m_extraData.Add("soft_currency_earned_double_glimmers", doubleEarnings);
        m_extraData.Add("soft_currency_earned_triple_glimmers", tripleEarnings);
        m_extraData.Add("soft_currency_earned_mega_glimmers", megaEarnings);
        m_extraData.Add("speed_up_reel_count", speedUpReels);
        m_extraData.Add("bonus_XP", bonusXp);
        m_extraData.Add("total_baloons_collected", balloons);
        m_extraData.Add("total_jackpots", jackpots);
        m_extraData.Add("coins_earned_jackpot", jackpotCoins);
        m_extraData.Add("coins_earned_glimmer", glimmerCoins);
        m_extraData.Add("coins_earned_power_up", powerUpCoins);
        m_extraData.Add("power_up_reel_1", reel1);
        m_extraData.Add("power_up_reel_2", reel2);
        m_extraData.Add("power_up_reel_3", reel3);
        m_extraData.Add("total_daubs", daubs);
        m_extraData.Add("total_powerup_daubs", powerUpDaubs);
        m_extraData.Add("total_mastery_boxes", masteryBoxes);
        m_extraData.Add("bonus_tiles", bonusTiles);
        m_extraData.Add("bonus_round_awarded", bonusRoundAwarded);
        m_extraData.Add("auto_replay_round", autoReplay);
        m_extraData.Add("manual_daub", manualDaub);
        // Reward keys land beside the fixed names with no prefix, so they must differ from those,
        // "base_game_id" below included. For no rewards pass an empty sequence, since null would
        // throw here.
        foreach (var (key, amount) in rewards)
            m_extraData.Add(key, amount);
        m_extraData.Add("base_game_id", baseGameId);
    }
}
