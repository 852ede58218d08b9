using System.Globalization;
using Quarn.Game.Core.Timing;

namespace Quarn.Game.Data.Inventory.Items.Progress;

/// <summary>The tickets held for one event, and when the running one ends.</summary>
public sealed class EventTicketItem : Item
{
    public const string InventoryItemType = "EventTicketItem";
    public const string IsActivatedTraitKey = "isActivated";
    public const string ExpiresAtTraitKey = "expires_at";
    public const long DateUnset = -1;

    /// <summary>A Unix second. The game stores a number, but a revision from the service may hold a date, which is tried first.</summary>
    /// <remarks>Trap: in the player's culture a short decimal such as "1.5" may read as a date.</remarks>
    public long ExpiresAt()
    {
        if (GetTraitString(ExpiresAtTraitKey, null) is not { } text)
            return DateUnset;

        var date = BrelkTimeController.SafeDateTimeParse(text, DateTime.MinValue);
        if (date != DateTime.MinValue)
            return (long)Math.Floor((date - BrelkTimeController.Epoch).TotalSeconds);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return whole;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            return (long)Math.Floor(seconds);
        return DateUnset;
    }

    public bool IsExpired(double currentUnixTime) => ExpiresAt() < currentUnixTime;

    public bool IsActivated() => GetTraitInt(IsActivatedTraitKey, 0) > 0;

    public void Activate(long expiresAt)
    {
        SetItemTrait(IsActivatedTraitKey, 1);
        SetItemTrait(ExpiresAtTraitKey, expiresAt);
    }

    public void Deactivate() => SetItemTrait(IsActivatedTraitKey, 0);
}
