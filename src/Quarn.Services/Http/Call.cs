using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Quarn.Services.Storage;

namespace Quarn.Services.Http;

/// <summary>One request as its handler sees it, inside the transaction that its reply will acknowledge.</summary>
internal sealed class Call(HttpRequest request, JsonElement body, string? player, Transaction db, DateTimeOffset now)
{
    public HttpRequest Request => request;

    /// <summary>The access token's subject: the only source of a player's identity.</summary>
    public string Player => player ?? throw new InvalidOperationException("An open route has no player.");

    /// <summary>On an open route, the player whose valid token came with the request, if any did.</summary>
    public string? Sender => player;

    public Transaction Db => db;

    public DateTimeOffset Now => now;

    public T Read<T>() => Wire.Read<T>(body);

    /// <summary>Refuses a request that names anyone but its own sender.</summary>
    public void RequireSelf(string userId)
    {
        if (userId != Player)
            throw Refusal.Forbidden("That belongs to another player.");
    }
}
