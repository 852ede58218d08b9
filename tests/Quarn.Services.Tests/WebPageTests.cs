using System.Net.Http.Headers;
using System.Text;

namespace Quarn.Services.Tests;

/// <summary>What a page in the player's browser could send to the services, directly or by a name rebound to loopback.</summary>
public sealed class WebPageTests : ServicesFixture
{
    private const string c_login = """{"credential":""}""";

    [Fact]
    public async Task APageIsRefusedWhateverItNamesAndNothingIsDone()
    {
        var port = Services.Port;
        (string? Host, string? Origin, string? Type)[] pages =
        [
            ($"rebound.example:{port}", null, "application/json"), ($"127.0.0.1:{port + 1}", null, "application/json"),
            ($"127.1:{port}", null, "application/json"), ($"localhost.:{port}", null, "application/json"),
            ("127.0.0.1", null, "application/json"), (null, "http://rebound.example", "application/json"),
            (null, "null", "application/json"), (null, $"http://127.0.0.1:{port}.rebound.example", "application/json"),
            (null, $"https://localhost:{port}", "application/json"),
        ];
        foreach (var (host, origin, type) in pages)
        {
            await Send("POST", "/login/guest", host, origin, type, c_login).Fails(403);
            await Send("GET", "/status", host, origin).Fails(403);
        }

        string?[] formTypes = ["text/plain", "application/x-www-form-urlencoded", "multipart/form-data; boundary=x", null];
        foreach (var type in formTypes)
            await Send("POST", "/login/guest", type: type, body: c_login).Fails(415);
        await Send("POST", "/analytics", type: "text/plain", body: "").Fails(415);

        Assert.Empty(Services.Accounts.UserIds());
        Assert.Empty(Services.Analytics.Events());
    }

    [Fact]
    public async Task TheGamesOwnWaysOfAskingAreAnswered()
    {
        var port = Services.Port;
        var origin = $"http://127.0.0.1:{port}";
        var login = await Send("POST", "/login/guest", $"LOCALHOST:{port}", origin, "application/json; charset=utf-8", c_login)
            .Ok();
        var player = Bearing(login.Text("access_token"));

        // The engine sends a content type on an empty body too, and a deletion with none.
        await Send("GET", "/inventory/token", $"localhost:{port}", null, "application/json", "", player.AccessToken).Ok();
        await Send("DELETE", "/inventory?token=default", accessToken: player.AccessToken).Fails(403);
        using var page = await Send("GET", "/privacy", $"127.0.0.1:{port}");
        Assert.True(page.IsSuccessStatusCode);
        Assert.Equal([player.Id], Services.Accounts.UserIds());
    }

    private async Task<HttpResponseMessage> Send(
        string method, string path, string? host = null, string? origin = null, string? type = null, string? body = null,
        string? accessToken = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(method), Services.BaseUrl + path);
        request.Headers.Host = host;
        if (origin is not null)
            request.Headers.Add("Origin", origin);
        if (accessToken is not null)
            request.Headers.Authorization = new("Bearer", accessToken);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            request.Content.Headers.ContentType = type is null ? null : MediaTypeHeaderValue.Parse(type);
        }
        return await Stranger.Http.SendAsync(request);
    }
}
