using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Quarn.Services.Tests;

/// <summary>Someone who sends requests, with or without an access token. A text body is sent as it stands.</summary>
public sealed record Caller(HttpClient Http, Func<string> BaseUrl, string? AccessToken)
{
    public JsonElement Login { get; init; }

    public JsonElement Claims => JsonElement.Parse(Base64Url.DecodeFromChars(AccessToken!.Split('.')[1]));

    public string Id => Claims.Text("sub");

    public string Credential => Login.Text("credential");

    public Task<HttpResponseMessage> Get(string path) => Send("GET", path);

    public Task<HttpResponseMessage> Post(string path, object? body = null) => Send("POST", path, body ?? "{}");

    public async Task<HttpResponseMessage> Send(string method, string path, object? body = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(method), BaseUrl() + path);
        if (AccessToken is not null)
            request.Headers.Authorization = new("Bearer", AccessToken);
        if (body is not null)
        {
            var bytes = body as byte[] ?? Encoding.UTF8.GetBytes(body as string ?? JsonSerializer.Serialize(body));
            request.Content = new ByteArrayContent(bytes) { Headers = { ContentType = new("application/json") } };

            // Without this, a body refused for its size may still be on its way when the connection closes.
            request.Headers.ExpectContinue = bytes.Length > 1_000_000;
        }
        return await Http.SendAsync(request);
    }

    public async Task<string> NewInventoryToken() => (await Post("/inventory/token").Ok()).Text("token");

    public Task<HttpResponseMessage> Upload(string token, string updates, params string[] revisionIds) =>
        Post("/inventory", new { updates = JsonElement.Parse(updates), version = token, token, revision_ids = revisionIds });

    /// <summary>An upload as the game numbers and marks it.</summary>
    /// <param name="changedAt">When the latest change that it holds was made, in Unix milliseconds.</param>
    /// <param name="played">How long the player had played the copy, in milliseconds over all its history.</param>
    /// <param name="prestiges">How many prestiges the copy had been through.</param>
    /// <param name="playedBy">That play by the computer that it was played on.</param>
    public Task<HttpResponseMessage> Upload(
        string token,
        string updates,
        long sequence,
        string mark = "",
        long? changedAt = null,
        long? played = null,
        long? prestiges = null,
        object? playedBy = null) =>
        Post("/inventory", new
        {
            updates = JsonElement.Parse(updates),
            version = token,
            token,
            revision_ids = Array.Empty<string>(),
            upload_sequence = sequence,
            upload_mark = mark == "" ? $"upload {sequence}" : mark,
            upload_changed_at = changedAt,
            upload_played_ms = played,
            upload_prestiges = prestiges,
            upload_played_by = playedBy,
        });
}
