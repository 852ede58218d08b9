using System.Text.Json;

namespace Quarn.Services.Http;

/// <summary>
/// The most that one member of a route's body may ask for: the entries of a list or a map, or a number. Or, for no member,
/// the bytes of the whole body.
/// </summary>
/// <remarks>
/// Checked before the request waits for the database, which answers one request at a time: a single body of a million
/// entries used to hold every player's requests for seconds.
/// </remarks>
internal sealed record Bound(string Member, int Most)
{
    public static Bound BodyBytes(int most) => new("", most);

    public bool IsOnBody => Member == "";

    /// <summary>Refuses a body whose member asks for more. The body's own size is left to the server.</summary>
    public void Check(JsonElement body)
    {
        if (IsOnBody)
            return;

        var value = body.Member(Member);
        var asked = value.ValueKind switch
        {
            JsonValueKind.Array => value.GetArrayLength(),
            JsonValueKind.Object => value.EnumerateObject().Count(),
            JsonValueKind.Number => value.TryGetDouble(out var number) ? number : double.PositiveInfinity,
            _ => 0,
        };
        if (asked > Most)
            throw Refusal.TooLarge($"At most {Most} are taken in {Member} at once.");
    }
}
