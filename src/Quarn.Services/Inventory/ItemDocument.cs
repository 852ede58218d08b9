using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;
using Quarn.Services.Http;

namespace Quarn.Services.Inventory;

/// <summary>An item as stored and downloaded. Values are copied raw, so 2.0 stays a double and no digit is lost.</summary>
internal static class ItemDocument
{
    public const string Quantity = "quantity";

    private const string c_reference = "reference";

    /// <summary>The stored item (null for a new one) with the patch's members set and all its others kept.</summary>
    public static byte[] Patch(byte[]? stored, string reference, JsonElement patch)
    {
        Validate(reference, patch);
        using var current = JsonDocument.Parse(stored ?? JsonSerializer.SerializeToUtf8Bytes(new { reference, quantity = 0 }));
        OrderedDictionary<string, JsonElement> members = [];
        foreach (var member in current.RootElement.EnumerateObject())
            members[member.Name] = member.Value;
        foreach (var member in patch.EnumerateObject())
        {
            // The upload's key names the item; the rest is the save file's bookkeeping, which must never come back down.
            if (member.Name is not (c_reference or "isDirty" or "dirty_traits" or "consumed_revision_ids"))
                members[member.Name] = member.Value;
        }
        return Write(members);
    }

    /// <summary>Refuses an update that is not an object under a reference, or whose quantity is not a 64-bit integer.</summary>
    public static void Validate(string reference, JsonElement patch)
    {
        if (reference == "" || patch.ValueKind != JsonValueKind.Object)
            throw Refusal.BadRequest("Each update must be an object under the item's reference.");
        if (patch.TryGetProperty(Quantity, out var quantity)
            && !(quantity.ValueKind == JsonValueKind.Number && quantity.TryGetInt64(out _)))
        {
            throw Refusal.BadRequest($"The quantity of {reference} is not a 64-bit integer.");
        }
    }

    private static byte[] Write(OrderedDictionary<string, JsonElement> members)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (name, value) in members)
            {
                json.WritePropertyName(name);
                json.WriteRawValue(JsonMarshal.GetRawUtf8Value(value), skipInputValidation: true);
            }
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
