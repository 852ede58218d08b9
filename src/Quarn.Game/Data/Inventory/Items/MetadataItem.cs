using System.Globalization;

namespace Quarn.Game.Data.Inventory.Items;

/// <summary>A store of keys and values, for data that has no item type of its own. Its times are texts of Unix seconds.</summary>
public class MetadataItem : Item
{
    public new const string mc_sItemType = "MetadataItem";
    public const int DateUnset = -1;

    private const string c_lastClaimed = "last_claimed";
    private const string c_activatedAt = "activated_at";

    public int? LastClaimTime() => ReadEpoch(c_lastClaimed);

    public int ActivatedAt() => ReadEpoch(c_activatedAt) ?? DateUnset;

    public void SetLastClaimedAt(int epoch) => SetTraitValue(c_lastClaimed, epoch.ToString(CultureInfo.InvariantCulture));

    public void SetActivatedAt(int epoch) => SetTraitValue(c_activatedAt, epoch.ToString(CultureInfo.InvariantCulture));

    public void SetTraitValue(string key, string? value) => SetItemTrait(key, value);

    /// <summary>Empties a trait. It cannot be removed, since an upload can only set values.</summary>
    public void ClearTrait(string key)
    {
        if (GetViewModelValue(key) is not null)
            SetItemTrait(key, "");
    }

    public float GetTraitFloat(string name) => GetTraitFloat(name, 0);

    public double GetTraitDouble(string name) => GetTraitDouble(name, 0);

    public int GetTraitInt(string name) => GetTraitInt(name, 0);

    public long GetTraitLong(string name) => GetTraitLong(name, 0);

    public string GetTraitString(string name) => GetTraitString(name, "");

    /// <summary>
    /// Reads ticks or a date text. Nothing should be stored in either form, so both are reported. A tick count outside the
    /// calendar throws to the reader; a text that is no date gives the earliest one.
    /// </summary>
    public DateTime GetTraitDateTime(string name)
    {
        var text = GetTraitString(name);
        if (long.TryParse(text, CultureInfo.InvariantCulture, out var ticks))
        {
            Log.Error("Error DateTime inventory trait stored as long");
            return new DateTime(ticks);
        }

        Log.Error($"Error inventory trait {name} on {m_reference} is stored as DateTime string");
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time)
            ? time
            : DateTime.MinValue;
    }

    // A stored text that is not a whole number of seconds, as the empty one that ClearTrait leaves, throws to the reader.
    private int? ReadEpoch(string key) =>
        GetTraitString(key, null) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : null;
}
