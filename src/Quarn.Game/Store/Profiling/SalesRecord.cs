/*
 * Gives typed access to one slot whose values live elsewhere: sale data in traits of the metadata
 * item, views in Preferences. Both use keys made of the index and a suffix, so two instances with
 * the same index and item see the same data. Values are stored as text, except the view count, and
 * parsed on each read, with a default for missing or unreadable text. Without a metadata item,
 * trait reads give null or defaults and trait writes do nothing.
 */
using System.Globalization;

namespace Quarn.Game.Store.Profiling;

/// <summary>
/// One numbered slot of the first-generation sales records. Its views are counted on the device, the rest for the player.
/// </summary>
public sealed class SalesRecord(int index, MetadataItem? metadataItem)
{
    /// <summary>
    /// The suffixes are part of the stored keys, so renaming one cuts off the values already saved
    /// under it.
    /// </summary>
    public const string DYNAMIC_SALE_ITEM_REFERENCE_TRAIT_SUFFIX = "_dynamic_sale_item_reference";
    public const string SALE_ITEM_REFERENCE_TRAIT_SUFFIX = "_sale_item_reference";
    public const string LTO_SET_REFERENCE_TRAIT_SUFFIX = "_lto_set_reference";
    public const string ITERATION_TRAIT_SUFFIX = "_iteration";
    public const string PURCHASE_COUNT_TRAIT_SUFFIX = "_purchase_count";
    public const string TIMER_END_TIME = "_timer_end_time";
    public const string VIEW_COUNT_PLAYER_PREFS_SUFFIX = "_sale_view_count";
    public const string LAST_VIEWED_TIME_PLAYER_PREFS_SUFFIX = "_sale_last_viewed_time";

    /// <summary>How many slots the last run had: a trait of the whole item, not of one slot.</summary>
    public const string RECORD_LIMIT_TRAIT_NAME = "sales_records_limit";

    // The slot stays in its set.
    private static readonly string[] s_clearedTraits =
    [
        DYNAMIC_SALE_ITEM_REFERENCE_TRAIT_SUFFIX, SALE_ITEM_REFERENCE_TRAIT_SUFFIX, ITERATION_TRAIT_SUFFIX,
        PURCHASE_COUNT_TRAIT_SUFFIX, TIMER_END_TIME,
    ];

    private readonly int m_index = index;

    public string? DynamicSaleReference => GetStringTrait(Key(DYNAMIC_SALE_ITEM_REFERENCE_TRAIT_SUFFIX));

    public string? LTOSetReference => GetStringTrait(Key(LTO_SET_REFERENCE_TRAIT_SUFFIX));

    public string? SaleReference
    {
        get => GetStringTrait(Key(SALE_ITEM_REFERENCE_TRAIT_SUFFIX));
        internal set => metadataItem?.SetTraitValue(Key(SALE_ITEM_REFERENCE_TRAIT_SUFFIX), value);
    }

    /// <summary>
    /// A blank slot also reads as iteration 0, so the iteration alone does not show that a slot is
    /// in use.
    /// </summary>
    public int Iteration => GetIntTrait(Key(ITERATION_TRAIT_SUFFIX));

    public int PurchaseCount
    {
        get => GetIntTrait(Key(PURCHASE_COUNT_TRAIT_SUFFIX));
        // Negative counts are stored as 0.
        internal set => metadataItem?.SetTraitValue(Key(PURCHASE_COUNT_TRAIT_SUFFIX), Decimal(Math.Max(value, 0)));
    }

    /// <summary>
    /// Without a readable time this is 1970, so a blank slot does not count as active.
    /// </summary>
    public DateTime TimerEndTime => ParseTicks(GetStringTrait(Key(TIMER_END_TIME))) ?? DateTime.UnixEpoch;

    public int ViewCount => Preferences.GetInt(Key(VIEW_COUNT_PLAYER_PREFS_SUFFIX));

    public DateTime LastViewedTime =>
        ParseTicks(Preferences.GetString(Key(LAST_VIEWED_TIME_PLAYER_PREFS_SUFFIX))) ?? DateTime.MinValue;

    public int GetIndex() => m_index;

    public string? GetStringTrait(string traitName) => metadataItem?.GetTraitString(traitName);

    public int GetIntTrait(string traitName) => ParseInt(GetStringTrait(traitName));

    /// <summary>
    /// Null, non-numeric and overflowing text give 0: "12" gives 12, "3000000000" gives 0.
    /// </summary>
    internal static int ParseInt(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>
    /// Takes a long so that ticks fit, and uses the invariant culture so that the parsers here can
    /// read the text on a device with other settings.
    /// </summary>
    internal static string Decimal(long number) => number.ToString(CultureInfo.InvariantCulture);

    internal void RecordView(DateTime now)
    {
        Preferences.SetInt(Key(VIEW_COUNT_PLAYER_PREFS_SUFFIX), ViewCount + 1);
        // Ticks carry no time zone and are read back as UTC, so now has to be in UTC.
        Preferences.SetString(Key(LAST_VIEWED_TIME_PLAYER_PREFS_SUFFIX), Decimal(now.Ticks));
    }

    internal void Clear()
    {
        foreach (var suffix in s_clearedTraits)
            metadataItem?.ClearTrait(Key(suffix));
        // Written only if the key exists, so clearing a slot that was not viewed adds no entry.
        if (Preferences.HasKey(Key(LAST_VIEWED_TIME_PLAYER_PREFS_SUFFIX)))
            Preferences.SetString(Key(LAST_VIEWED_TIME_PLAYER_PREFS_SUFFIX), "");
        if (ViewCount != 0)
            Preferences.SetInt(Key(VIEW_COUNT_PLAYER_PREFS_SUFFIX), 0);
    }

    /// <summary>
    /// The range check keeps the DateTime constructor from throwing on negative or too large ticks;
    /// such text gives null, and the caller picks the default.
    /// </summary>
    private static DateTime? ParseTicks(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    /// <summary>
    /// Slot 3 with the suffix "_iteration" gives "3_iteration".
    /// </summary>
    private string Key(string suffix) => Decimal(m_index) + suffix;
}
