using Quarn.Game.Analytics.Attribution;
using Quarn.Game.Core.Config;
using Quarn.Game.Store.Payments;

namespace Quarn.Game.Analytics.Segments;

/// <summary>Answers every question that a segment can ask about the player, from the live game.</summary>
public partial class UserProfiler(CasualGame game) : BrelkController
{
    public const string SESSION_START_HARD_CURRENCY_KEY = "SessionStartHardCurrency";
    public const string SESSION_START_SOFT_CURRENCY_KEY = "SessionStartSoftCurrency";

    private readonly Stack<int> m_locationStack = new([0]);

    public string UserID => game.GetUserID();

    public bool IsNewUser => game.IsNewUser();

    public virtual string Platform => game.GetPlatform();

    public virtual Version? BuildVersion
    {
        get
        {
            try
            {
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

    public int VIPTier => game.m_vip.GetCurrentVIPTier()?.Tier ?? 0;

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

    public virtual double PercentOfSessionStartHardCurrency => Percent(HardCurrency, SessionStartHardCurrency);

    public virtual double PercentOfSessionStartSoftCurrency => Percent(SoftCurrency, SessionStartSoftCurrency);

    private InventoryController m_inventory => game.inventoryController;

    public override void Initialize()
    {
        m_iapRecord = new IAPRecord(game.GetCurrentTime, m_inventory);
        base.Initialize();
    }

    public override void OnDataUpdated()
    {
        base.OnDataUpdated();
        m_iapRecord!.OnDataUpdated();
    }

    public bool IsFeatureEnabled(string? feature) => game.features.GetValue(feature);

    public virtual bool HasItem(string? reference) => GetItemQuantity(reference) > 0;

    public virtual long GetItemQuantity(string? reference) => m_inventory.QuantityOfItem(reference);

    public string? GetUserRegion() => game.GetUserRegion();

    public string? AdjustAttribute(string fieldName) => game.m_adjust?.GetAttributionString(fieldName);

    public int GetUserLocation() => m_locationStack.TryPeek(out var state) ? state : 0;

    public void ResetUserLocationStack() => UpdateUserLocation(0, reset: true);

    public void UpdateUserLocation(int newState, bool replace = false, bool reset = false)
    {
        if (replace)
            m_locationStack.TryPop(out _);
        if (reset)
            m_locationStack.Clear();
        m_locationStack.Push(newState);
    }

    private static double Percent(long amount, int of) => of == 0 ? double.MaxValue : Math.Round(amount * 100.0 / of, 2);

    private static int Unknown(string complaint)
    {
        EngineLog.Error(complaint);
        return 0;
    }
}
