using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.WebUtilities;
using Quarn.Services.Accounts;
using Quarn.Services.Storage;

namespace Quarn.Services.Http;

/// <summary>Who may call a route.</summary>
internal enum EAccess
{
    /// <summary>The bearer of a valid token whose account exists.</summary>
    Player,

    /// <summary>The bearer of a valid token, even once the account is erased, but not when its id has been made again.</summary>
    FormerPlayer,

    Anyone,
}

/// <summary>Maps handlers to routes, giving each its sign-in check, its transaction and its error record.</summary>
/// <remarks>Handlers are plain request delegates: parameter binding would compile code for every route at every start.</remarks>
internal sealed class Routes(IEndpointRouteBuilder endpoints, Database database, AccessTokens tokens, ServicesOptions options)
{
    // A sign-in names a credential or a token: a few hundred bytes.
    private const int c_mostSignInBytes = 16 * 1024;

    private readonly BodyBudget m_bodies = new(options.BodyBytesAtOnce);

    public void Get(string pattern, Func<Call, Reply> handler) =>
        Map(HttpMethods.Get, pattern, _ => [handler], EAccess.Player, []);

    public void Delete(string pattern, Func<Call, Reply> handler) =>
        Map(HttpMethods.Delete, pattern, _ => [handler], EAccess.Player, []);

    /// <param name="bounds">Refuse a body that asks for more, before it waits for the database.</param>
    public void Post(string pattern, Func<Call, Reply> handler, EAccess access = EAccess.Player, params Bound[] bounds) =>
        Map(HttpMethods.Post, pattern, _ => [handler], access, bounds);

    /// <summary>An open route that signs a player in, and goes on when the disk or the database is full.</summary>
    public void SignIn(string pattern, Func<Call, Reply> handler) => Map(
        HttpMethods.Post, pattern, _ => [handler], EAccess.Anyone, [Bound.BodyBytes(c_mostSignInBytes)], signsIn: true);

    /// <summary>
    /// A route for large bodies, which would hold up every other request. Its body is read into its record before the
    /// database is waited for, and its work comes in steps, each in a transaction of its own, with the sign-in checked
    /// again at each. Other requests take their turns between the steps. The last step's reply is sent.
    /// </summary>
    /// <param name="steps">Runs before the database is waited for, and again between the steps. With none, the sign-in is
    /// still checked once, and the reply is empty.</param>
    public void PostInSteps<TBody>(
        string pattern, Func<TBody, IEnumerable<Func<Call, Reply>>> steps, EAccess access, params Bound[] bounds) =>
        Map(HttpMethods.Post, pattern, body => steps(Wire.Read<TBody>(body)).DefaultIfEmpty(_ => Reply.Empty), access, bounds);

    /// <summary>An open route that needs no database.</summary>
    public void Fixed(string method, string pattern, Reply reply) => Map(method, pattern, async request =>
    {
        using var share = await TakeShare(request);
        using var body = await ReadBody(request);
        return reply;
    });

    /// <param name="steps">Given the body, gives the work, each step to be done in a transaction of its own.</param>
    private void Map(
        string method,
        string pattern,
        Func<JsonElement, IEnumerable<Func<Call, Reply>>> steps,
        EAccess access,
        Bound[] bounds,
        bool signsIn = false) =>
        Map(method, pattern, request => Handle(request, steps, access, bounds, signsIn));

    private async Task<Reply> Handle(
        HttpRequest request,
        Func<JsonElement, IEnumerable<Func<Call, Reply>>> steps,
        EAccess access,
        Bound[] bounds,
        bool signsIn)
    {
        var bearer = access == EAccess.Anyone
            ? await OptionalBearerOf(request)
            : await tokens.BearerOf(request.Headers.Authorization.ToString());
        if (Array.Find(bounds, bound => bound.IsOnBody) is { } size)
            request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = size.Most;
        using var share = await TakeShare(request);
        using var body = await ReadBody(request);
        foreach (var bound in bounds)
            bound.Check(body.RootElement);

        var reply = Reply.Empty;
        foreach (var step in steps(body.RootElement))
        {
            reply = database.Run(db =>
            {
                // On an open route, a token from before the account was erased, or made anew, speaks for nobody.
                var player = bearer is null || AccountService.Admits(db, bearer, evenErased: access == EAccess.FormerPlayer)
                    ? bearer?.UserId
                    : access == EAccess.Anyone ? null : throw Refusal.Unauthorized("The account no longer exists.");
                return step(new Call(request, body.RootElement, player, db, options.Time.GetUtcNow()));
            }, signsIn);
        }
        return reply;
    }

    // An open route takes a request without a token, or with one that no longer holds, as one from nobody in particular.
    private async Task<Bearer?> OptionalBearerOf(HttpRequest request)
    {
        if (request.Headers.Authorization.Count == 0)
            return null;
        try
        {
            return await tokens.BearerOf(request.Headers.Authorization.ToString());
        }
        catch (Refusal)
        {
            return null;
        }
    }

    private void Map(string method, string pattern, Func<HttpRequest, Task<Reply>> answer) =>
        endpoints.MapMethods(pattern, [method], context => Respond(context, answer));

    private async Task Respond(HttpContext context, Func<HttpRequest, Task<Reply>> answer)
    {
        Reply reply;
        try
        {
            LoopbackGuard.Admit(context);
            reply = await answer(context.Request);
        }
        catch (Refusal refusal)
        {
            reply = Fail(context, refusal.Status, refusal.Message);
            foreach (var (name, value) in refusal.Headers)
                context.Response.Headers[name] = value;
        }
        catch (Exception error) when (Database.IsFull(error))
        {
            options.LogError($"{context.Request.Method} {context.Request.Path} found the disk or the database full.");
            reply = Fail(context, StatusCodes.Status507InsufficientStorage, "There is no room left to store that.");
        }
        catch (Exception error)
        {
            options.LogError($"{context.Request.Method} {context.Request.Path} failed: {error}");
            reply = Fail(context, StatusCodes.Status500InternalServerError, "The service could not complete the request.");
        }

        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    // A body of no stated length may be as long as the route takes.
    private async Task<IDisposable?> TakeShare(HttpRequest request)
    {
        var most = request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize;
        var length = request.ContentLength ?? (request.Headers.TransferEncoding.Count > 0 ? most ?? long.MaxValue : 0);
        try
        {
            return await m_bodies.Take(Math.Min(length, most ?? long.MaxValue), request.HttpContext.RequestAborted);
        }
        catch (OperationCanceledException)
        {
            throw Refusal.BadRequest("The request was cut short.");
        }
    }

    private static async Task<JsonDocument> ReadBody(HttpRequest request)
    {
        try
        {
            using var buffer = new MemoryStream();
            await request.Body.CopyToAsync(buffer);
            LoopbackGuard.RequireJson(request, buffer.Length);
            return Wire.Parse(buffer.GetBuffer().AsMemory(0, (int)buffer.Length));
        }
        catch (BadHttpRequestException error)
        {
            throw new Refusal(error.StatusCode, error.Message);
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            throw Refusal.BadRequest("The request was cut short.");
        }
    }

    // One record serves every client. The inventory looks for "403" in the status, which is why that is a text.
    private Reply Fail(HttpContext context, int status, string message)
    {
        context.Response.StatusCode = status;
        return Reply.Of(new
        {
            timestamp = options.Time.GetUtcNow().ToUnixTimeMilliseconds(),
            status = status.ToString(CultureInfo.InvariantCulture),
            error = ReasonPhrases.GetReasonPhrase(status),
            message,
            path = context.Request.Path.Value,
            brelkStatus = status,
            brelkMessage = message,
        });
    }
}
