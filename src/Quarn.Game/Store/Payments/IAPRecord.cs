/*
 * Keeps running purchase figures and two login times as text traits of one metadata item in the
 * inventory. OnDataUpdated has to run first, because it fetches the item that reads and writes go
 * through and the currency names that RecordIAP compares with. RecordIAP then adds a sale to the
 * overall figures and, for a currency, to that currency's own, while RecordLoginTimestamp shifts
 * the login times. The properties are typed views over the traits: setters end in SetValue, and
 * getters go through Price, Count, Text or Time.
 */
using System.Globalization;

namespace Quarn.Game.Store.Payments;

/// <summary>
/// The player's purchase statistics and login times, kept in one inventory item so that they travel with the save.
/// Until the first data update there is no item: reads give zero, and writes are lost.
/// </summary>
public class IAPRecord(Func<DateTime> currentTime, InventoryController inventory)
{
    /// <summary>
    /// GrantedPurchases keeps its ids on the item of this name too, so changing it would cut
    /// existing saves off from both the statistics and the granted ids.
    /// </summary>
    public const string IAP_RECORD_ITEM_NAME = "iap_record";

    /// <summary>
    /// These names are the keys in saved data. A renamed key leaves the old value behind unread,
    /// and the figure starts again.
    /// </summary>
    private const string CURRENT_LOGIN_TIMESTAMP_TRAIT = "current_login_timestamp";
    private const string LAST_LOGIN_TIMESTAMP_TRAIT = "last_login_timestamp";
    private const string LAST_IAP_TIMESTAMP_TRAIT = "last_iap_timestamp";
    private const string LAST_IAP_VALUE_TRAIT = "last_iap_value";
    private const string LAST_IAP_NAME_TRAIT = "last_iap_name";
    private const string IAP_MAX_TRAIT = "iap_max";
    private const string IAP_TOTAL_TRAIT = "iap_total";
    private const string IAP_COUNT_TRAIT = "iap_count";
    private const string HARD_CURRENCY_IAP_MAX_TRAIT = "hard_currency_iap_max";
    private const string HARD_CURRENCY_IAP_TOTAL_TRAIT = "hard_currency_iap_total";
    private const string HARD_CURRENCY_IAP_COUNT_TRAIT = "hard_currency_iap_count";
    private const string SOFT_CURRENCY_IAP_MAX_TRAIT = "soft_currency_iap_max";
    private const string SOFT_CURRENCY_IAP_TOTAL_TRAIT = "soft_currency_iap_total";
    private const string SOFT_CURRENCY_IAP_COUNT_TRAIT = "soft_currency_iap_count";

    private readonly Func<DateTime> m_currentTimeCallback = currentTime;
    private readonly InventoryController m_inventory = inventory;
    /// <summary>
    /// Null until OnDataUpdated, which is why each access below uses a null-conditional call.
    /// </summary>
    private MetadataItem? m_recordItem;
    /// <summary>
    /// These names hold only until OnDataUpdated copies the inventory's own.
    /// </summary>
    private string m_softCurrencyName = "cash";
    private string m_hardCurrencyName = "tokens";

    public DateTime CurrentLoginTimestamp
    {
        get => Time(CURRENT_LOGIN_TIMESTAMP_TRAIT);
        // Ticks are a whole number, so the stored text depends on no date format. They don't carry
        // the DateTimeKind.
        set => SetValue(CURRENT_LOGIN_TIMESTAMP_TRAIT, value.Ticks);
    }

    public DateTime LastLoginTimestamp
    {
        get => Time(LAST_LOGIN_TIMESTAMP_TRAIT);
        set => SetValue(LAST_LOGIN_TIMESTAMP_TRAIT, value.Ticks);
    }

    public DateTime LastIAPTimestamp
    {
        get => Time(LAST_IAP_TIMESTAMP_TRAIT);
        set => SetValue(LAST_IAP_TIMESTAMP_TRAIT, value.Ticks);
    }

    public double LastIAPValue
    {
        get => Price(LAST_IAP_VALUE_TRAIT);
        set => SetValue(LAST_IAP_VALUE_TRAIT, value);
    }

    public string LastIAPName
    {
        get => Text(LAST_IAP_NAME_TRAIT);
        set => SetValue(LAST_IAP_NAME_TRAIT, value);
    }

    public double IAPMax
    {
        get => Price(IAP_MAX_TRAIT);
        set => SetValue(IAP_MAX_TRAIT, value);
    }

    public double IAPTotal
    {
        get => Price(IAP_TOTAL_TRAIT);
        set => SetValue(IAP_TOTAL_TRAIT, value);
    }

    public int IAPCount
    {
        get => Count(IAP_COUNT_TRAIT);
        set => SetValue(IAP_COUNT_TRAIT, value);
    }

    public double HardCurrencyIAPMax
    {
        get => Price(HARD_CURRENCY_IAP_MAX_TRAIT);
        set => SetValue(HARD_CURRENCY_IAP_MAX_TRAIT, value);
    }

    public double HardCurrencyIAPTotal
    {
        get => Price(HARD_CURRENCY_IAP_TOTAL_TRAIT);
        set => SetValue(HARD_CURRENCY_IAP_TOTAL_TRAIT, value);
    }

    public int HardCurrencyIAPCount
    {
        get => Count(HARD_CURRENCY_IAP_COUNT_TRAIT);
        set => SetValue(HARD_CURRENCY_IAP_COUNT_TRAIT, value);
    }

    public double SoftCurrencyIAPMax
    {
        get => Price(SOFT_CURRENCY_IAP_MAX_TRAIT);
        set => SetValue(SOFT_CURRENCY_IAP_MAX_TRAIT, value);
    }

    public double SoftCurrencyIAPTotal
    {
        get => Price(SOFT_CURRENCY_IAP_TOTAL_TRAIT);
        set => SetValue(SOFT_CURRENCY_IAP_TOTAL_TRAIT, value);
    }

    public int SoftCurrencyIAPCount
    {
        get => Count(SOFT_CURRENCY_IAP_COUNT_TRAIT);
        set => SetValue(SOFT_CURRENCY_IAP_COUNT_TRAIT, value);
    }

    /// <summary>
    /// The averages are worked out on each read and not stored, so they can't drift from the totals
    /// and counts.
    /// </summary>
    public double IAPAverage => Average(IAPTotal, IAPCount);
    public double HardCurrencyIAPAverage => Average(HardCurrencyIAPTotal, HardCurrencyIAPCount);
    public double SoftCurrencyIAPAverage => Average(SoftCurrencyIAPTotal, SoftCurrencyIAPCount);

    public MetadataItem? IAPRecordMetadataItem() => m_recordItem;

    public void OnDataUpdated()
    {
        m_recordItem = m_inventory.RegisterMetadataItem(IAP_RECORD_ITEM_NAME);
        (m_softCurrencyName, m_hardCurrencyName) = (m_inventory.m_softCurrencyName, m_inventory.m_hardCurrencyName);
    }

    /// <param name="itemName">The currency that was bought, if it was one.</param>
    public virtual void RecordIAP(string? saleName, string? itemName, double price)
    {
        // A sale of anything but the two currencies skips both branches and shows only in the
        // overall figures.
        if (itemName == m_hardCurrencyName)
            Tally(price, HARD_CURRENCY_IAP_COUNT_TRAIT, HARD_CURRENCY_IAP_TOTAL_TRAIT, HARD_CURRENCY_IAP_MAX_TRAIT);
        else if (itemName == m_softCurrencyName)
            Tally(price, SOFT_CURRENCY_IAP_COUNT_TRAIT, SOFT_CURRENCY_IAP_TOTAL_TRAIT, SOFT_CURRENCY_IAP_MAX_TRAIT);

        // Currency sales count here as well: one purchase of hard currency at 4.99 raises both the
        // hard currency count and the overall count by one.
        Tally(price, IAP_COUNT_TRAIT, IAP_TOTAL_TRAIT, IAP_MAX_TRAIT);
        LastIAPValue = price;
        // Calls SetValue directly because saleName may be null, which the LastIAPName property
        // doesn't accept.
        SetValue(LAST_IAP_NAME_TRAIT, saleName);
        LastIAPTimestamp = m_currentTimeCallback();
    }

    /// <summary>
    /// The right-hand side is read in full before either property is set, so the old current login
    /// becomes the last one. Two separate assignments in the wrong order would make both times
    /// equal.
    /// </summary>
    public virtual void RecordLoginTimestamp() => (LastLoginTimestamp, CurrentLoginTimestamp) = (CurrentLoginTimestamp, m_currentTimeCallback());

    /// <summary>Every trait is stored as text.</summary>
    public void SetValue(string trait, string? text) => m_recordItem?.SetTraitValue(trait, text);

    /// <summary>
    /// The invariant culture writes 4.99 with a point whatever the device's language, so a save
    /// reads the same elsewhere.
    /// </summary>
    private void SetValue(string trait, IConvertible value) => SetValue(trait, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Gives 0 instead of dividing by zero before the first sale. A total of 15 over 3 sales gives
    /// 5, and a total of 0 over 2 sales gives 0.
    /// </summary>
    private static double Average(double total, int count) => total > 0 && count > 0 ? total / count : 0;

    /// <summary>
    /// Takes trait names, so one routine serves all three sets of figures. With a count of 2, a
    /// total of 10 and a maximum of 6, a price of 8 leaves 3, 18 and 8.
    /// </summary>
    private void Tally(double price, string count, string total, string maximum)
    {
        SetValue(count, Count(count) + 1);
        SetValue(total, Price(total) + price);
        SetValue(maximum, Math.Max(Price(maximum), price));
    }

    private double Price(string trait) => m_recordItem?.GetTraitFloat(trait) ?? 0;

    private int Count(string trait) => (int)(m_recordItem?.GetTraitLong(trait) ?? 0);

    private string Text(string trait) => m_recordItem?.GetTraitString(trait) ?? "";

    /// <summary>
    /// DateTime.MinValue stands for no time while there is no item.
    /// </summary>
    private DateTime Time(string trait) => m_recordItem?.GetTraitDateTime(trait) ?? DateTime.MinValue;
}
