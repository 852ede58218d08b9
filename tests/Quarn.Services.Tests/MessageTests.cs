using System.Text.Json;
using Quarn.Services.Messages;

namespace Quarn.Services.Tests;

public sealed class MessageTests : ServicesFixture
{
    [Fact]
    public async Task AMessageIsListedUntilItsOwnerMarksItReadOrItExpires()
    {
        var (player, other) = (await LogIn(), await LogIn());
        var gift = new Message("Sorry", "Have some ore") { RewardItem = "ore", RewardAmount = 25 };
        var id = Services.Messages.Send(player.Id, gift, TimeSpan.FromDays(1));
        Services.Messages.Send(player.Id, new Message("Brief", ""), TimeSpan.FromSeconds(5));
        Time.Advance(TimeSpan.FromSeconds(6));

        Assert.Empty(await Unread(other));
        await other.Post($"/messages/{id}/read").Fails(404);
        await player.Get("/messages?show_read=False").Answers($$$"""
            {"messages":[{"id":"{{{id}}}","user_from":{"id":"Quarn Foundry"},"subject":"Sorry","read":false,
                "expires_at":"2023-11-15T22:13:20Z",
                "item_attrs":{"body":"Have some ore","itemReference":"ore","amount":25,"source":"operator"}}],
             "user_id":"{{{player.Id}}}"}
            """);

        await player.Post($"/messages/{id}/read").Ok();
        await player.Post($"/messages/{id}/read").Ok();
        Assert.Empty(await Unread(player));
    }

    [Fact]
    public async Task APlayersMessageCarriesNoRewardAndGoesToAllRecipientsOrNone()
    {
        var (player, friend) = (await LogIn(), await LogIn());
        Task<HttpResponseMessage> SendTo(params string[] user_ids_to) => player.Post("/messages", new
        {
            sender_name = "Ada",
            user_ids_to,
            type = "inbox_reward_message",
            message = "For you",
            subject = "Gems",
            data = """{"qty":1000,"item":"loot_1","src":"refdata"}""",
            ttl = 60,
        });

        await SendTo(friend.Id, "nobody").Fails(404);
        await SendTo(friend.Id, friend.Id).Ok();

        var delivered = Assert.Single(Services.Messages.Of(friend.Id));
        Assert.Equal(new Message("Gems", "For you") { From = "Ada", Source = "player" }, delivered.Content);
        Assert.Equal(Time.GetUtcNow().AddSeconds(60), delivered.ExpiresAt);
    }

    private static async Task<JsonElement[]> Unread(Caller player) =>
        (await player.Get("/messages?show_read=False").Ok()).List("messages");
}
