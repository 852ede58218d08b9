using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quarn.Tools.Contention;

/// <summary>
/// Holds open a crowd of connections that each asked one small question and then wait, as keep-alive connections do,
/// and asks meanwhile what the game asks at its start.
/// </summary>
internal static class Crowd
{
    private const int c_connectingAtOnce = 200;
    private static readonly TimeSpan s_playerPatience = TimeSpan.FromSeconds(15);

    public static async Task<bool> Report(Target target, int size, TextWriter output)
    {
        var before = target.OpenFiles();
        var crowd = new List<Socket>(size);
        var peak = before ?? 0;
        string? stoppedBy = null;
        try
        {
            while (crowd.Count < size && stoppedBy is null)
            {
                var batch = await Task.WhenAll(Enumerable.Range(0, Math.Min(c_connectingAtOnce, size - crowd.Count))
                    .Select(_ => TryJoin(target.Address)));
                crowd.AddRange(batch.Select(joined => joined.Socket).OfType<Socket>());
                stoppedBy = batch.Select(joined => joined.Failure).FirstOrDefault(failure => failure is not null);
                peak = Math.Max(peak, OpenFilesOfServer(target, crowd.Count) ?? 0);
            }

            var (answered, reason) = await AskAsThePlayer(target.Address);
            var during = OpenFilesOfServer(target, crowd.Count);
            var stillOpen = crowd.Count(socket => !IsClosed(socket));
            output.WriteLine($"crowd: {crowd.Count} of {size} connections made, {stillOpen} still open; stopped by: {stoppedBy ?? "nothing"}");
            output.WriteLine($"open files of the services: {Show(before)} before, at most {peak} while the crowd came, {Show(during)} with the crowd held");
            output.WriteLine($"services still running: {(target.IsRunning ? "yes" : "no")}");
            output.WriteLine($"the player's sign-in and token while the crowd waits: {(answered ? "answered" : $"not answered ({reason})")}");
            return answered;
        }
        finally
        {
            crowd.ForEach(socket => socket.Dispose());
        }
    }

    // In a run of its own, the crowd's ends of the connections are among the process's files.
    private static int? OpenFilesOfServer(Target target, int crowdSockets) =>
        target.OpenFiles() is { } files ? files - (target.ProcessId is null ? crowdSockets : 0) : null;

    private static string Show(int? files) => files?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "unknown";

    private static async Task<(Socket? Socket, string? Failure)> TryJoin(Uri address)
    {
        Socket? socket = null;
        try
        {
            socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await socket.ConnectAsync(IPAddress.Loopback, address.Port);
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET /status HTTP/1.1\r\nHost: {address.Authority}\r\n\r\n"));
            var buffer = new byte[1024];
            var reply = "";
            while (!reply.Contains('}', StringComparison.Ordinal))
            {
                var read = await socket.ReceiveAsync(buffer);
                if (read == 0)
                    return (socket, null);
                reply += Encoding.ASCII.GetString(buffer, 0, read);
            }
            return (socket, null);
        }
        catch (SocketException error)
        {
            socket?.Dispose();
            return (null, error.SocketErrorCode.ToString());
        }
    }

    private static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static async Task<(bool Answered, string Reason)> AskAsThePlayer(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = address, Timeout = s_playerPatience };
        try
        {
            using var login = await http.PostAsync(
                "/login/guest", new StringContent("""{"credential":""}""", Encoding.UTF8, "application/json"));
            if (!login.IsSuccessStatusCode)
                return (false, $"sign-in: {(int)login.StatusCode}");

            var token = System.Text.Json.JsonDocument.Parse(await login.Content.ReadAsStringAsync())
                .RootElement.GetProperty("access_token").GetString();
            using var ask = new HttpRequestMessage(HttpMethod.Get, "/inventory/token") { Headers = { Authorization = new("Bearer", token) } };
            using var reply = await http.SendAsync(ask);
            return (reply.IsSuccessStatusCode, $"token: {(int)reply.StatusCode}");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            return (false, error.Message);
        }
    }
}
