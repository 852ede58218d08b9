using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Quarn.Services;
using Quarn.Services.Analytics;
using Quarn.Services.Inventory;

namespace Quarn.Tools.Contention;

/// <summary>
/// Sends the services the heaviest requests a stranger or a player could, over a real socket, while another player asks
/// for their inventory token again and again, and gives the longest that player waited. Then sends bulky events and weighs
/// the database, and holds a crowd of idle connections open while a player signs in.
/// </summary>
internal static class ContentionCommand
{
    // Below the services' 4 MB, with room for the rest of the body.
    private const int c_bodyBytes = (4 * 1024 * 1024) - 1024;
    private const int c_rounds = 5;
    private static readonly TimeSpan s_allowedWait = TimeSpan.FromMilliseconds(100);

    public static Command Create()
    {
        var services = new Option<string?>("--services")
        {
            Description = "The address of services that already run, such as a served folder or the game's own port; "
                + "without it, services of its own are started",
        };
        var dataDir = new Option<string?>("--data-dir") { Description = "Their data folder, to weigh their database" };
        var processId = new Option<int?>("--pid") { Description = "The process that serves them, to count its open files" };
        var crowd = new Option<int>("--crowd")
        {
            Description = "How many idle connections to hold open at once",
            DefaultValueFactory = _ => 18_000,
        };
        var command = new Command("contention", "Time a player's small requests while the services take the heaviest ones")
        {
            services, dataDir, processId, crowd,
        };
        command.SetAction(given => Run(given.GetValue(services), given.GetValue(dataDir), given.GetValue(processId),
            given.GetValue(crowd), Console.Out).GetAwaiter().GetResult());
        return command;
    }

    private static async Task<int> Run(string? address, string? dataDir, int? processId, int crowd, TextWriter output)
    {
        if (address is not null)
        {
            var folder = dataDir is null ? null : Path.Combine(dataDir, "services");
            return await Report(new Target(new(address), folder, processId), crowd, output);
        }

        var own = Directory.CreateTempSubdirectory("quarn-contention-");
        try
        {
            using var services = LocalServices.Start(new ServicesOptions(own.FullName));
            return await Report(new Target(new(services.BaseUrl), own.FullName, null), crowd, output);
        }
        finally
        {
            own.Delete(recursive: true);
        }
    }

    private static async Task<int> Report(Target target, int crowd, TextWriter output)
    {
        var waited = await ReportWaits(target.Address, output);
        output.WriteLine();
        var stored = await BulkyEvents.Report(target, output);
        output.WriteLine();
        var answered = await Crowd.Report(target, crowd, output);
        return waited && stored && answered ? 0 : 1;
    }

    private static async Task<bool> ReportWaits(Uri address, TextWriter output)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address };
        var (victim, heavy) = (await SignIn(http), await SignIn(http));
        var token = Member((await Send(http, "POST", "/inventory/token", "{}", heavy)).Text, "token");
        var worst = TimeSpan.Zero;
        var tried = 0;

        output.WriteLine($"{"heavy request",-48} {"reply",6} {"its time",10} {"small ones",10} {"longest wait",12}");
        foreach (var flood in Floods(token, heavy))
        {
            var result = await Measure(http, victim, () => Send(http, "POST", flood.Path, flood.Body, flood.Bearer));
            var (heavyTime, longestWait) = (Milliseconds(result.Heavy), Milliseconds(result.LongestWait));
            output.WriteLine($"{flood.Name,-48} {result.Status,6} {heavyTime,10} {result.Small,10} {longestWait,12}");
            worst = worst > result.LongestWait ? worst : result.LongestWait;
            tried += result.Small;
        }

        output.WriteLine($"{tried} small requests, during the heavy ones; the longest waited {Milliseconds(worst)}.");
        output.WriteLine($"Allowed: {Milliseconds(s_allowedWait)}.");
        return worst <= s_allowedWait;
    }

    private static IEnumerable<Flood> Floods(string token, string heavy)
    {
        var upload = $$"""{"token":"{{token}}","updates":{""";
        var events = """{"events":[""";
        yield return new("analytics: 1.3 million empty events", "/analytics", null, List(events, "{}", "]}", 1_300_000));
        yield return new("analytics: the most events, in 4 MB", "/analytics", null, Events(AnalyticsService.EventsPerBatch));
        yield return new("inventory: 330,000 empty items", "/inventory", heavy, List(upload, "\"i#\":{}", "}}", 330_000));
        yield return new(
            "inventory: the most items, in 4 MB", "/inventory", heavy, Items(upload, InventoryService.ItemsPerUpload));
        var revisions = upload + "},\"revision_ids\":[";
        yield return new("inventory: 100,000 revision ids", "/inventory", heavy, List(revisions, "\"#\"", "]}", 100_000));
        yield return new(
            "purchases: cancel 100,000", "/purchases/cancel", heavy, List("""{"transaction_ids":[""", "\"#\"", "]}", 100_000));
        yield return new(
            "scoreboard: 100,000 players on a board",
            "/scoreboard/getscore",
            heavy,
            List("""{"leaderboards":[{"name":"b"}],"top":100,"entityIDs":[""", "\"#\"", "]}", 100_000));
        var ticket = $$"""{"text":"{{new string('x', c_bodyBytes)}}"}""";
        yield return new("support: a 4 MB ticket", "/support", heavy, Encoding.UTF8.GetBytes(ticket));
    }

    private static byte[] Events(int count)
    {
        var padding = new string('x', (c_bodyBytes / count) - 60);
        return List("""{"events":[""", $$$"""{"event_id":"#","user":{"id":"u"},"data":"{{{padding}}}"}""", "]}", count);
    }

    private static byte[] Items(string upload, int count)
    {
        var padding = new string('x', (c_bodyBytes / count) - 80);
        return List(upload, $$$"""
            "item_#":{"quantity":#,"visible":true,"note":"{{{padding}}}"}
            """, "}}", count);
    }

    /// <summary>The head, then the count of each, apart by commas, with its number in place of #, then the tail.</summary>
    private static byte[] List(string head, string each, string tail, int count)
    {
        var text = new StringBuilder(head);
        for (var i = 0; i < count; i++)
        {
            var number = i.ToString(CultureInfo.InvariantCulture);
            text.Append(i == 0 ? "" : ",").Append(each.Replace("#", number, StringComparison.Ordinal));
        }
        return Encoding.UTF8.GetBytes(text.Append(tail).ToString());
    }

    private static async Task<Outcome> Measure(HttpClient http, string victim, Func<Task<Answer>> sendHeavy)
    {
        using var stop = new CancellationTokenSource();
        var waits = new List<(long Start, long End)>();
        var asking = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                var start = Stopwatch.GetTimestamp();
                await Send(http, "GET", "/inventory/token", (byte[]?)null, victim);
                lock (waits)
                    waits.Add((start, Stopwatch.GetTimestamp()));
            }
        });

        var spans = new List<(long Start, long End)>();
        var status = 0;
        for (var round = 0; round < c_rounds; round++)
        {
            var start = Stopwatch.GetTimestamp();
            var reply = await sendHeavy();
            spans.Add((start, Stopwatch.GetTimestamp()));
            status = reply.Status;
        }
        await stop.CancelAsync();
        await asking;

        var during = waits.Where(wait => spans.Exists(span => wait.End > span.Start && wait.Start < span.End)).ToList();
        return new(
            status,
            spans.Max(span => Stopwatch.GetElapsedTime(span.Start, span.End)),
            during.Count,
            during.Count == 0 ? TimeSpan.Zero : during.Max(wait => Stopwatch.GetElapsedTime(wait.Start, wait.End)));
    }

    private static async Task<string> SignIn(HttpClient http) =>
        Member((await Send(http, "POST", "/login/guest", """{"credential":""}""", null)).Text, "access_token");

    private static string Member(string json, string name) => JsonElement.Parse(json).GetProperty(name).GetString()!;

    private static Task<Answer> Send(HttpClient http, string method, string path, string? body, string? bearer) =>
        Send(http, method, path, body is null ? null : Encoding.UTF8.GetBytes(body), bearer);

    private static async Task<Answer> Send(HttpClient http, string method, string path, byte[]? body, string? bearer)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(method), path);
        if (bearer is not null)
            request.Headers.Authorization = new("Bearer", bearer);
        if (body is not null)
            request.Content = new ByteArrayContent(body) { Headers = { ContentType = new("application/json") } };

        // A body refused for its size may still be on its way when the connection closes.
        request.Headers.ExpectContinue = body?.Length > 1_000_000;
        using var reply = await http.SendAsync(request);
        return new((int)reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    private static string Milliseconds(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{time.TotalMilliseconds:F1} ms");

    private sealed record Flood(string Name, string Path, string? Bearer, byte[] Body);

    private sealed record Answer(int Status, string Text);

    private sealed record Outcome(int Status, TimeSpan Heavy, int Small, TimeSpan LongestWait);
}
