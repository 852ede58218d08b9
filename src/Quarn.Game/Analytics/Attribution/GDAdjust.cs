/*
 * Gives the game static methods for its milestones and purchases, and ties each milestone to a
 * token. OnCreated registers the tokens under the enum's numbers. A static method then finds the
 * component through Get and hands the same number to SendAdjustEvent, which looks the token up.
 */
using System.Globalization;
using static Quarn.Game.Analytics.Attribution.QuarnAdjustEvent;

namespace Quarn.Game.Analytics.Attribution;

/// <summary>This game's milestones. Each operation does nothing while there is no attribution component.</summary>
public sealed class GDAdjust : BrelkAdjust
{
    // As the service issued them, the one that two events share included.
    private static readonly (QuarnAdjustEvent Event, string Token)[] s_tokens =
    [
        (UnlockTab, "qz3wv8"),
        (ZoneRunStart, "t4hx2b"),
        (ZoneRunComplete, "f6dm9s"),
        (QuestComplete, "w2jc7u"),
        (AdView, "v8qt3g"),
        (AdClick, "k5zb1r"),
        (UpgradePowerMaxCap, "h3xw6p"),
        (RecipeUnlocked, "u9fj2t"),
        (SpeedBoosterCreated, "t4hx2b"),
        (UpgradedPowerSustainForFirstTime, "c7pq5z"),
    ];

    public static GDAdjust? Get() => QuarnGame.Get().adjust;

    public static void LogUnlockTab(string? tabKey) => LogAdjustEvent(UnlockTab, ("tab", tabKey));

    public static void LogZoneStart(string? zoneKey) => LogAdjustEvent(ZoneRunStart, ("zone", zoneKey));

    public static void LogZoneEnd(string? zoneKey) => LogAdjustEvent(ZoneRunComplete, ("zone", zoneKey));

    public static void LogQuestComplete(string? questRef) => LogAdjustEvent(QuestComplete, ("quest", questRef));

    public static void LogAdView(string? adConfigRef) => LogAdjustEvent(AdView, ("ad", adConfigRef), ("ad_type", "Rewarded"));

    /// <summary>
    /// The invariant culture keeps the digits and sign alike on devices of every language.
    /// </summary>
    public static void LogMaxCapUpgrade(long level) =>
        LogAdjustEvent(UpgradePowerMaxCap, ("lvl", level.ToString(CultureInfo.InvariantCulture)));

    public static void LogRecipeUnlocked(string? recipeRef) => LogAdjustEvent(RecipeUnlocked, ("recipe", recipeRef));

    public static void LogSpeedBoosterCreated(string? boosterRef) =>
        LogAdjustEvent(SpeedBoosterCreated, ("speed_booster", boosterRef));

    /// <summary>
    /// Nothing here holds this to one report; the caller decides when an upgrade is the first.
    /// </summary>
    public static void LogFirstPowerSustain() => LogAdjustEvent(UpgradedPowerSustainForFirstTime);

    /// <summary>
    /// The enum's number is the key, as in OnCreated, so QuestComplete is sent as 4. A milestone
    /// without an entry in s_tokens gives a warning and no event.
    /// </summary>
    public static void LogAdjustEvent(QuarnAdjustEvent milestone, params IEnumerable<(string Key, string? Value)> parameters) =>
        Get()?.SendAdjustEvent((int)milestone, parameters);

    /// <summary>
    /// The arguments change order on the way: the transaction id comes last here and first in
    /// SendAdjustRevenueEvent.
    /// </summary>
    public static void LogPurchase(double localizedPrice, string? currencyCode, string? transactionID) =>
        Get()?.SendAdjustRevenueEvent(transactionID, localizedPrice, currencyCode);

    /// <summary>
    /// A token that is not empty is what lets the base class send revenue.
    /// </summary>
    public override string GetRevenueEventString() => "s1vd8k";

    protected override void OnCreated()
    {
        base.OnCreated();
        // Registration looks at the number alone, so two events may share a token: ZoneRunStart is
        // 1 and SpeedBoosterCreated is 9, and both are accepted.
        foreach (var (milestone, token) in s_tokens)
            RegisterEvent((int)milestone, token);
    }
}
