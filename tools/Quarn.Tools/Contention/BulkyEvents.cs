using System.Globalization;
using System.Text;

namespace Quarn.Tools.Contention;

/// <summary>Sends, as a stranger, analytics events of some megabytes each, and weighs the database before and after.</summary>
internal static class BulkyEvents
{
    private const int c_events = 20;
    private const int c_eventBytes = 3_500_000;

    // The services may keep some megabytes of each sender; what a stranger adds beyond that is the fault.
    private const long c_allowedGrowth = 16L * 1024 * 1024;

    public static async Task<bool> Report(Target target, TextWriter output)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = target.Address };
        var before = target.DatabaseBytes();
        var statuses = new List<int>();
        for (var i = 0; i < c_events; i++)
        {
            var body = $$"""{"events":[{"event_id":"bulky {{Guid.NewGuid()}}","data":"{{new string('x', c_eventBytes)}}"}]}""";
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using var reply = await http.PostAsync("/analytics", content);
            statuses.Add((int)reply.StatusCode);
        }

        using var login = await http.PostAsync("/login/guest", new StringContent("""{"credential":""}""", Encoding.UTF8, "application/json"));
        var after = target.DatabaseBytes();
        var growth = after - before;
        var replies = string.Join(", ", statuses.GroupBy(status => status).Select(group => $"{group.Count()} × {group.Key}"));
        output.WriteLine($"bulky events: {c_events} of {Megabytes(c_eventBytes)} from a stranger, answered {replies}");
        output.WriteLine($"database: {Megabytes(before)} before, {Megabytes(after)} after, grown by {Megabytes(growth)}");
        output.WriteLine($"a sign-in afterwards: {(int)login.StatusCode}");
        return login.IsSuccessStatusCode && (growth is not { } grown || grown <= c_allowedGrowth);
    }

    private static string Megabytes(long? bytes) =>
        bytes is { } known ? string.Create(CultureInfo.InvariantCulture, $"{known / 1024.0 / 1024.0:F1} MB") : "unknown";
}
