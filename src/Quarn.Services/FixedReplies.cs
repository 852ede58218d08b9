/*
 * Registers the routes whose answers depend on nothing in the request or the database: small JSON
 * or empty replies for the game, and HTML pages for a reader. Map builds each reply once, as it
 * registers the route, so a text that had to vary by player or time could not live here. The pages
 * share one layout through Page.
 */
using Microsoft.AspNetCore.Http;
using Quarn.Services.Http;

namespace Quarn.Services;

/// <summary>The services whose answer never changes.</summary>
internal static class FixedReplies
{
    public static void Map(Routes routes)
    {
        routes.Fixed(HttpMethods.Get, "/status", Reply.Json("""{"online":true}"""));

        // No depots and no test groups: the packaged data holds.
        routes.Fixed(HttpMethods.Post, "/refdata", Reply.Empty);
        // The braces are part of the route's text, not interpolation; whatever type and id are
        // asked for, the answer is the same empty array.
        routes.Fixed(HttpMethods.Post, "/ab/assignments/roll_all/entities/{type}/{id}", Reply.Json("[]"));

        // These are promises to the player, so a change to what is stored or sent must be matched
        // here.
        routes.Fixed(HttpMethods.Get, "/privacy", Page("Privacy", """
            <p>All your data stays on this machine. Your account, progress, purchases, scores, messages, support tickets and
            play statistics are kept in the game's data folder, and the game sends them to nobody.</p>
            <p>To remove all of it, quit the game and delete that folder.</p>
            """));
        routes.Fixed(HttpMethods.Get, "/terms", Page("Terms", """
            <p>No money is charged. The store shows prices, but it takes no payment and never asks for payment details.</p>
            <p>Items and currencies have no value outside the game. Your progress is kept on this machine only, so copy the
            game's data folder if you want a backup.</p>
            """));
        // Despite its path, this page explains updating, not buying.
        routes.Fixed(HttpMethods.Get, "/store", Page("Updates", """
            <p>Get the new version from where you got this one, and start it in its place. Your progress is kept in the game's
            data folder, which an update leaves alone.</p>
            """));
    }

    /// <summary>
    /// Title and body go in without HTML escaping, so body can carry markup, and callers must pass
    /// only fixed text.
    /// </summary>
    private static Reply Page(string title, string body) => Reply.Html($"""
        <!doctype html>
        <html lang="en">
        <meta name="color-scheme" content="dark light">
        <title>Quarn Foundry: {title}</title>
        <body style="font: 1.1rem/1.6 system-ui, sans-serif; max-width: 36rem; margin: 4rem auto; padding: 0 1rem">
        <h1>Quarn Foundry: {title}</h1>
        {body}
        </body>
        </html>
        """);
}
