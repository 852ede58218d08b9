using System.Text.Json;

namespace Quarn.Game.Data.Inventory.Storage;

/// <summary>A whole inventory as the save file, the defaults or the service give it: an object, or a bare list of items.</summary>
internal sealed class InventoryDocument
{
    public const string c_token = "token";
    public const string c_items = "items";
    public const string c_consumedRevisionIds = "consumed_revision_ids";
    public const string c_uploadSequence = "upload_sequence";
    public const string c_uploadMark = "upload_mark";
    public const string c_isUploadUnanswered = "upload_unanswered";
    public const string c_uploadChangedAt = "upload_changed_at";
    public const string c_changedAt = "changed_at";
    public const string c_uploadPlayed = "upload_played_ms";
    public const string c_played = "played_ms";
    public const string c_uploadPrestiges = "upload_prestiges";
    public const string c_prestiges = "prestiges";
    public const string c_uploadPlayedBy = "upload_played_by";
    public const string c_playedBy = "played_by";

    private readonly OrderedDictionary<string, object?> m_members;

    private InventoryDocument(OrderedDictionary<string, object?> members) => m_members = members;

    public IEnumerable<string> ConsumedRevisionIds =>
        (m_members.GetValueOrDefault(c_consumedRevisionIds) as List<object?> ?? []).Select(id => TraitValue.From(id).ToString());

    /// <summary>The number of the latest upload that the items hold. Null when the document does not say.</summary>
    public long? UploadSequence => TraitValue.From(m_members.GetValueOrDefault(c_uploadSequence)).AsLong();

    /// <summary>Tells that upload from another of the same number.</summary>
    public string? UploadMark => m_members.GetValueOrDefault(c_uploadMark) as string;

    /// <summary>When the latest change that upload holds was made, in Unix milliseconds. Null when the document does not say.</summary>
    public long? UploadChangedAt => TraitValue.From(m_members.GetValueOrDefault(c_uploadChangedAt)).AsLong();

    /// <summary>When the latest change of the items was made, in Unix milliseconds. Null when the document does not say.</summary>
    public long? ChangedAt => TraitValue.From(m_members.GetValueOrDefault(c_changedAt)).AsLong();

    /// <summary>How long the player had played the items of that upload, in all, in milliseconds. Null when the document does not say.</summary>
    public long? UploadPlayed => TraitValue.From(m_members.GetValueOrDefault(c_uploadPlayed)).AsLong();

    /// <summary>How long the player has played the items, in all, in milliseconds. Null when the document does not say.</summary>
    public long? Played => TraitValue.From(m_members.GetValueOrDefault(c_played)).AsLong();

    /// <summary>How many prestiges the items of that upload had been through. Null when the document does not say.</summary>
    public long? UploadPrestiges => TraitValue.From(m_members.GetValueOrDefault(c_uploadPrestiges)).AsLong();

    /// <summary>How many prestiges the items have been through since they were counted. Null when the document does not say.</summary>
    public long? Prestiges => TraitValue.From(m_members.GetValueOrDefault(c_prestiges)).AsLong();

    /// <summary>How long that upload's items had been played on each computer, in milliseconds. Null when the document does not say.</summary>
    public Dictionary<string, long>? UploadPlayedBy => ReadPlayedBy(m_members.GetValueOrDefault(c_uploadPlayedBy));

    /// <summary>How long the items have been played on each computer, in milliseconds. Null when the document does not say.</summary>
    public Dictionary<string, long>? PlayedBy => ReadPlayedBy(m_members.GetValueOrDefault(c_playedBy));

    /// <summary>No answer to that upload had come when the document was written.</summary>
    public bool IsUploadUnanswered => m_members.GetValueOrDefault(c_isUploadUnanswered) is true;

    // An entry that is not a whole number is left out: it would otherwise stop the whole save from being read.
    private static Dictionary<string, long>? ReadPlayedBy(object? value) => value is OrderedDictionary<string, object?> entries
        ? entries.Select(entry => (entry.Key, Played: TraitValue.From(entry.Value).AsLong()))
            .Where(entry => entry.Played is not null)
            .ToDictionary(entry => entry.Key, entry => entry.Played!.Value)
        : null;

    /// <exception cref="JsonException">The text is neither an object nor a list.</exception>
    public static InventoryDocument Parse(string? json)
    {
        var parsed = JSONHelper.ParseLegacy(json);
        if (parsed is null)
            BrelkLogger.LogError("Invalid json for inventory? : ");

        return parsed switch
        {
            OrderedDictionary<string, object?> members => new(members),
            List<object?> items => new(new() { [c_items] = items }),
            _ => throw new JsonException("The text is not an inventory."),
        };
    }

    /// <summary>Null when the document does not mention a token.</summary>
    /// <exception cref="JsonException">It mentions one, as null.</exception>
    public string? ReadToken() => m_members.TryGetValue(c_token, out var token)
        ? TraitValue.From(token).ToText() ?? throw new JsonException("The inventory's token is null.")
        : null;

    /// <exception cref="JsonException">There is no list of items; or, when it is reached, an element is not an object.</exception>
    public IEnumerable<OrderedDictionary<string, object?>> ReadItems() =>
        (m_members.GetValueOrDefault(c_items) as List<object?> ?? throw new JsonException("The inventory has no list of items."))
        .Select(item => item as OrderedDictionary<string, object?> ?? throw new JsonException("An item is not an object."));
}
