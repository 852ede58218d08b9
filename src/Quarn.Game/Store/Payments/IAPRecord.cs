using System.Globalization;

namespace Quarn.Game.Store.Payments;

/// <summary>
/// The player's purchase statistics and login times, kept in one inventory item so that they travel with the save.
/// Until the first data update there is no item: reads give zero, and writes are lost.
/// </summary>
public sealed class IAPRecord(Func<DateTime> currentTime, InventoryController inventory)
{
    public const string IAP_RECORD_ITEM_NAME = "iap_record";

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

    private MetadataItem? m_recordItem;

    public DateTime CurrentLoginTimestamp => Time(CURRENT_LOGIN_TIMESTAMP_TRAIT);
    public DateTime LastLoginTimestamp => Time(LAST_LOGIN_TIMESTAMP_TRAIT);
    public DateTime LastIAPTimestamp => Time(LAST_IAP_TIMESTAMP_TRAIT);
    public double LastIAPValue => Price(LAST_IAP_VALUE_TRAIT);
    public string LastIAPName => Text(LAST_IAP_NAME_TRAIT);
    public double IAPMax => Price(IAP_MAX_TRAIT);
    public double IAPTotal => Price(IAP_TOTAL_TRAIT);
    public int IAPCount => Count(IAP_COUNT_TRAIT);
    public double HardCurrencyIAPMax => Price(HARD_CURRENCY_IAP_MAX_TRAIT);
    public double HardCurrencyIAPTotal => Price(HARD_CURRENCY_IAP_TOTAL_TRAIT);
    public int HardCurrencyIAPCount => Count(HARD_CURRENCY_IAP_COUNT_TRAIT);
    public double SoftCurrencyIAPMax => Price(SOFT_CURRENCY_IAP_MAX_TRAIT);
    public double SoftCurrencyIAPTotal => Price(SOFT_CURRENCY_IAP_TOTAL_TRAIT);
    public int SoftCurrencyIAPCount => Count(SOFT_CURRENCY_IAP_COUNT_TRAIT);
    public double IAPAverage => Average(IAPTotal, IAPCount);
    public double HardCurrencyIAPAverage => Average(HardCurrencyIAPTotal, HardCurrencyIAPCount);
    public double SoftCurrencyIAPAverage => Average(SoftCurrencyIAPTotal, SoftCurrencyIAPCount);

    public MetadataItem? IAPRecordMetadataItem() => m_recordItem;

    public void OnDataUpdated()
    {
        m_recordItem = inventory.RegisterMetadataItem(IAP_RECORD_ITEM_NAME);
    }

    /// <param name="itemName">The currency that was bought, if it was one.</param>
    public void RecordIAP(string? saleName, string? itemName, double price)
    {
        if (itemName == inventory.m_hardCurrencyName)
            Tally(price, HARD_CURRENCY_IAP_COUNT_TRAIT, HARD_CURRENCY_IAP_TOTAL_TRAIT, HARD_CURRENCY_IAP_MAX_TRAIT);
        else if (itemName == inventory.m_softCurrencyName)
            Tally(price, SOFT_CURRENCY_IAP_COUNT_TRAIT, SOFT_CURRENCY_IAP_TOTAL_TRAIT, SOFT_CURRENCY_IAP_MAX_TRAIT);

        Tally(price, IAP_COUNT_TRAIT, IAP_TOTAL_TRAIT, IAP_MAX_TRAIT);
        SetValue(LAST_IAP_VALUE_TRAIT, price);
        SetValue(LAST_IAP_NAME_TRAIT, saleName);
        SetValue(LAST_IAP_TIMESTAMP_TRAIT, currentTime().Ticks);
    }

    public void RecordLoginTimestamp()
    {
        SetValue(LAST_LOGIN_TIMESTAMP_TRAIT, CurrentLoginTimestamp.Ticks);
        SetValue(CURRENT_LOGIN_TIMESTAMP_TRAIT, currentTime().Ticks);
    }

    /// <summary>Every trait is stored as text.</summary>
    public void SetValue(string trait, IConvertible? value) =>
        m_recordItem?.SetTraitValue(trait, value?.ToString(CultureInfo.InvariantCulture) ?? "");

    private static double Average(double total, int count) => total > 0 && count > 0 ? total / count : 0;

    private void Tally(double price, string count, string total, string maximum)
    {
        SetValue(count, Count(count) + 1);
        SetValue(total, Price(total) + price);
        SetValue(maximum, Math.Max(Price(maximum), price));
    }

    private double Price(string trait) => m_recordItem?.GetTraitFloat(trait) ?? 0;

    private int Count(string trait) => m_recordItem?.GetTraitInt(trait) ?? 0;

    private string Text(string trait) => m_recordItem?.GetTraitString(trait) ?? "";

    private DateTime Time(string trait) => new(Math.Clamp(m_recordItem?.GetTraitLong(trait) ?? 0, 0, DateTime.MaxValue.Ticks));
}
