/*
 * Extends the task of a sent request, so that a test can send, check the outcome and read the JSON
 * in one expression. Ok, Fails and Answers all go through BodyWith, which checks the status first.
 */
using System.Text.Json;

namespace Quarn.Services.Tests;

/// <summary>Checks a reply's outcome and reads its JSON.</summary>
internal static class ReplyAssertions
{
    public static Task<JsonElement> Ok(this Task<HttpResponseMessage> sent) => sent.BodyWith(200);

    /// <summary>The status is in the error record too, as a text for the inventory and as a number for the inbox.</summary>
    public static async Task Fails(this Task<HttpResponseMessage> sent, int status)
    {
        var error = await sent.BodyWith(status);
        Assert.Equal(($"{status}", status), (error.Text("status"), error.GetProperty("brelkStatus").GetInt32()));
        Assert.NotEmpty(error.Text("message"));
    }

    /// <summary>
    /// Expected lines are trimmed and joined, so they can be laid out freely; what remains must
    /// match the reply character for character, including the order of members.
    /// </summary>
    public static async Task Answers(this Task<HttpResponseMessage> sent, string json) =>
        Assert.Equal(string.Concat(json.Split('\n', StringSplitOptions.TrimEntries)), (await sent.Ok()).GetRawText());

    public static string Text(this JsonElement element, string member) => element.GetProperty(member).GetString()!;

    /// <summary>
    /// Throws on a missing member or a fraction, which fails the test.
    /// </summary>
    public static long Number(this JsonElement element, string member) => element.GetProperty(member).GetInt64();

    public static JsonElement[] List(this JsonElement element, string member) =>
        [.. element.GetProperty(member).EnumerateArray()];

    private static async Task<JsonElement> BodyWith(this Task<HttpResponseMessage> sent, int status)
    {
        using var response = await sent;
        // The body is read before the status is checked, so a failure message can show it.
        var body = await response.Content.ReadAsStringAsync();
        Assert.True(status == (int)response.StatusCode, $"{response.RequestMessage!.RequestUri}: {response.StatusCode} {body}");
        return JsonElement.Parse(body);
    }
}
