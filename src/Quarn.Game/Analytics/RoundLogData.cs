namespace Quarn.Game.Analytics;

/// <summary>The settings of a round played with cards.</summary>
public class CLogGameLogicConfigData(
    int cardCount, int betPerCard, int betInterval, int ballsCalled, float callInterval, bool autoDaub)
    : CasualTallexData(
        ("number_of_cards", cardCount), ("bet_per_card", betPerCard), ("bet_tier", betInterval), ("total_called", ballsCalled),
        ("call_interval", callInterval), ("autodaub", autoDaub));

/// <summary>The settings, price and stage of a round that begins.</summary>
public sealed class GDLogMatchRoundStart : CLogGameLogicConfigData
{
    public GDLogMatchRoundStart(
        int cardCount, int betPerCard, int betInterval, int ballsCalled, float callInterval, bool autoDaub,
        int matchCost, string? stageReference, bool manualDaub)
        : base(cardCount, betPerCard, betInterval, ballsCalled, callInterval, autoDaub)
    {
        m_extraData.Add("match_cost", matchCost);
        m_extraData.Add("stage_name", stageReference);
        m_extraData.Add("manual_daub", manualDaub);
    }
}

/// <summary>The round that earned a bonus round.</summary>
public sealed class GDLogBonusRoundStart(Guid baseGameId) : CasualTallexData(("base_game_id", baseGameId));

/// <summary>The tally of a round that is over.</summary>
public sealed class GDLogMatchRoundEnd(
    Guid baseGameId, int betPerCard, int cardCount, int matchCost, string? stageReference,
    int singleGlimmers, int doubleGlimmers, int tripleGlimmers, int megaGlimmers,
    int singleEarnings, int doubleEarnings, int tripleEarnings, int megaEarnings,
    int speedUpReels, int bonusXp, int balloons, int jackpots, int jackpotCoins, int glimmerCoins, int powerUpCoins,
    string? reel1, string? reel2, string? reel3, int daubs, int powerUpDaubs, int masteryBoxes, int bonusTiles,
    bool bonusRoundAwarded, bool autoReplay, bool manualDaub, IEnumerable<KeyValuePair<string, int>> rewards)
    : CasualTallexData(
    [
        ("bet_per_card", betPerCard), ("number_of_cards", cardCount), ("match_cost", matchCost), ("stage_name", stageReference),
        ("single_glimmer_count", singleGlimmers), ("double_glimmer_count", doubleGlimmers),
        ("triple_glimmer_count", tripleGlimmers), ("mega_glimmer_count", megaGlimmers),
        ("soft_currency_earned_single_glimmers", singleEarnings), ("soft_currency_earned_double_glimmers", doubleEarnings),
        ("soft_currency_earned_triple_glimmers", tripleEarnings), ("soft_currency_earned_mega_glimmers", megaEarnings),
        ("speed_up_reel_count", speedUpReels), ("bonus_XP", bonusXp), ("total_baloons_collected", balloons),
        ("total_jackpots", jackpots), ("coins_earned_jackpot", jackpotCoins), ("coins_earned_glimmer", glimmerCoins),
        ("coins_earned_power_up", powerUpCoins), ("power_up_reel_1", reel1), ("power_up_reel_2", reel2), ("power_up_reel_3", reel3),
        ("total_daubs", daubs), ("total_powerup_daubs", powerUpDaubs), ("total_mastery_boxes", masteryBoxes),
        ("bonus_tiles", bonusTiles), ("bonus_round_awarded", bonusRoundAwarded), ("auto_replay_round", autoReplay),
        ("manual_daub", manualDaub),
        .. PairsOf(rewards),
        ("base_game_id", baseGameId),
    ]);
