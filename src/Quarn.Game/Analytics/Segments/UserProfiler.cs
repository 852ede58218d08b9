/*
 * Gathers what segments ask about the player, largely by forwarding to the controllers of the
 * running game at each read. Initialize must come before anything that needs the inventory, the
 * features, the service's figures, the clock or the purchase record, because it sets them. The
 * player's location is kept here as a stack that callers update. XP and BalanceScore have no
 * answer at this level and need a subclass, as GDUserProfiler is for XP.
 */
using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Core.Config;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics.Segments;

/// <summary>Answers every question that a segment can ask about the player, from the live game.</summary>
public partial class UserProfiler : BrelkController
{
    public const string SESSION_START_HARD_CURRENCY_KEY = "SessionStartHardCurrency";
    public const string SESSION_START_SOFT_CURRENCY_KEY = "SessionStartSoftCurrency";

    private readonly CasualGame m_game;
    /// <summary>
    /// Starts with 0 and does not stay empty after an update, since UpdateUserLocation ends with a
    /// push.
    /// </summary>
    private readonly Stack<int> m_locationStack;
    private InventoryController m_inventory = null!;
    private Features m_features = null!;
    private UserAnalyticsController m_userAnalyticsController = null!;
    private Func<DateTime> m_currentTimeCallback = null!;
    private GetAdjustAttribute? m_getAdjustAttribute;

    public UserProfiler(CasualGame game) => (m_locationStack, m_game) = (new([0]), game);

    public delegate string? GetAdjustAttribute(string fieldName);

    public string UserID => m_game.GetUserID();

    public bool IsNewUser => m_game.IsNewUser();

    public virtual string Platform => m_game.GetPlatform();

    public virtual Version? BuildVersion
    {
        get
        {
            try
            {
                // Version.Parse wants two to four numbers joined by dots: "1.2" parses, while "1"
                // or "1.2b" throws and gives null. The text is parsed anew at each read, so a bad
                // one is logged each time.
                return Version.Parse(BrelkSettings.BuildVersion);
            }
            catch (Exception exception) when (exception is ArgumentException or FormatException or OverflowException)
            {
                EngineLog.Info("Error parsing BrelkSettings.BuildVersion: " + exception.Message);
                return null;
            }
        }
    }

    public string HardCurrencyReference => m_inventory.m_hardCurrencyName;

    public string SoftCurrencyReference => m_inventory.m_softCurrencyName;

    public long Level => m_inventory.GetUserLevel();

    public int VIPTier => m_game.m_vip.GetCurrentVIPTier()?.Tier ?? 0;

    public virtual long XP => Unknown("Error XP doesn't exist at the core user profile level");

    public virtual float BalanceScore => Unknown("Error: BalanceScore doesn't exist at the core user profile level");

    public virtual long HardCurrency => m_inventory.QuantityOfItem(HardCurrencyReference);

    public virtual long SoftCurrency => m_inventory.QuantityOfItem(SoftCurrencyReference);

    public bool HasAdjustPaidAttribution => HasItem(BrelkAdjust.ADJUST_PAID_ATTRIBUTION_ITEM);

    // Nothing stores the amounts at the start of a session, so they are the present ones.
    public virtual int SessionStartHardCurrency =>
        Preferences.GetInt(SESSION_START_HARD_CURRENCY_KEY, (int)HardCurrency);

    public virtual int SessionStartSoftCurrency =>
        Preferences.GetInt(SESSION_START_SOFT_CURRENCY_KEY, (int)SoftCurrency);

    /// <summary>
    /// With nothing stored, the start amount is the present one, so a balance above 0 that fits an
    /// int gives 100 and an empty one gives double.MaxValue.
    /// </summary>
    public virtual double PercentOfSessionStartHardCurrency => Percent(HardCurrency, SessionStartHardCurrency);

    public virtual double PercentOfSessionStartSoftCurrency => Percent(SoftCurrency, SessionStartSoftCurrency);

    public override void Initialize()
    {
        (m_inventory, m_features, m_userAnalyticsController) = (m_game.inventoryController, m_game.features, m_game.userAnalyticsController);
        m_currentTimeCallback = m_game.GetCurrentTime;
        // When the game has no m_adjust the delegate stays null, and AdjustAttribute then answers
        // null whatever the name.
        m_getAdjustAttribute = m_game.m_adjust is { } adjust ? adjust.GetAttributionString : null;
        // Takes the clock and the inventory set above, so it cannot move ahead of them.
        m_iapRecord = new IAPRecord(m_currentTimeCallback, m_inventory);
        base.Initialize();
    }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_iapRecord!.OnDataUpdated();
    }

    public bool IsFeatureEnabled(string? feature) => m_features.GetValue(feature);

    /// <summary>
    /// Goes through the virtual GetItemQuantity, so overriding that also changes this and
    /// HasAdjustPaidAttribution.
    /// </summary>
    public virtual bool HasItem(string? reference) => GetItemQuantity(reference) > 0;

    public virtual long GetItemQuantity(string? reference) => m_inventory.QuantityOfItem(reference);

    public string? GetUserRegion() => m_game.GetUserRegion();

    public string? AdjustAttribute(string fieldName) => m_getAdjustAttribute?.Invoke(fieldName);

    public int GetUserLocation() => m_locationStack.TryPeek(out var state) ? state : 0;

    public void ResetUserLocationStack() => UpdateUserLocation(0, reset: true);

    /// <summary>
    /// From a stack of 0, a move to 3 gives 0, 3; then 5 with replace gives 0, 5; then 0 with reset
    /// leaves just 0. Reset clears the stack, so replace makes no difference beside it.
    /// </summary>
    public void UpdateUserLocation(int newState, bool replace = false, bool reset = false)
    {
        if (replace)
            m_locationStack.TryPop(out _);
        if (reset)
            m_locationStack.Clear();
        m_locationStack.Push(newState);
    }

    /// <summary>
    /// 150 of 200 gives 75 and 1 of 3 gives 33.33. The factor 100.0 makes the division a
    /// floating-point one, which would otherwise drop the fraction. A start of 0 gives the largest
    /// double instead of infinity or NaN.
    /// </summary>
    private static double Percent(long amount, int of) => of == 0 ? double.MaxValue : Math.Round(amount * 100.0 / of, 2);

    /// <summary>
    /// Returns int because its 0 then converts to both the long of XP and the float of
    /// BalanceScore.
    /// </summary>
    private static int Unknown(string complaint)
    {
        EngineLog.Error(complaint);
        return 0;
    }
}
