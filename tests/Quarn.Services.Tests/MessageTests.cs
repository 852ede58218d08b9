/*
 * Exercises the inbox from both sides: messages sent by the services themselves through
 * Services.Messages, and messages players send each other over HTTP. The tests hold that the two
 * kinds differ in the sender shown, in the rewards they may carry and in how many are kept. Expiry
 * depends on the fixture's clock, which stands still until a test advances it, so exact times can
 * be compared.
 */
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
        // Six seconds pass the five given to "Brief" but not the day given to the gift, so the
        // listing below must hold the gift alone. Its expiry is a day after 22:13:20, the moment
        // of sending, not after this step.
        Time.Advance(TimeSpan.FromSeconds(6));

        Assert.Empty(await Unread(other));
        // Tried before the owner lists the message, whose "read":false then shows that the attempt
        // changed nothing.
        await other.Post($"/messages/{id}/read").Fails(404);
        await player.Get("/messages?show_read=False").Answers($$$"""
            {"messages":[{"id":"{{{id}}}","user_from":{"id":"Quarn Foundry"},"subject":"Sorry","read":false,
                "expires_at":"2023-11-15T22:13:20Z",
                "item_attrs":{"body":"Have some ore","itemReference":"ore","amount":25,"source":"operator"}}],
             "user_id":"{{{player.Id}}}"}
            """);

        await player.Post($"/messages/{id}/read").Ok();
        // Marking a message twice must succeed, so a client may repeat the call.
        await player.Post($"/messages/{id}/read").Ok();
        Assert.Empty(await Unread(player));
    }

    [Fact]
    public async Task APlayersMessageCarriesNoRewardNorToOthersAnyNameButTheSendersAndGoesToAllRecipientsOrNone()
    {
        var (player, friend) = (await LogIn(), await LogIn());
        // The request claims the services' name and a reward, neither of which may reach another
        // player.
        Task<HttpResponseMessage> SendTo(params string[] user_ids_to) => player.Post("/messages", new
        {
            sender_name = "Quarn Foundry Team",
            user_ids_to,
            type = "inbox_reward_message",
            message = "For you",
            subject = "Gems",
            data = """{"qty":1000,"item":"loot_1","src":"refdata"}""",
            ttl = 60,
        });

        // One unknown recipient must stop the whole sending; a copy delivered here would break the
        // Assert.Single below.
        await SendTo(friend.Id, "nobody").Fails(404);
        // The friend is named twice but gets one message.
        await SendTo(friend.Id, friend.Id, player.Id).Ok();

        var delivered = Assert.Single(Services.Messages.Of(friend.Id));
        // The whole content is compared: the sender is the player's id in place of the claimed
        // name, and no reward is set.
        Assert.Equal(new Message("Gems", "For you") { From = player.Id, Source = "player" }, delivered.Content);
        Assert.Equal(Time.GetUtcNow().AddSeconds(60), delivered.ExpiresAt);

        // A note to oneself, such as the game's word of a prize, misleads nobody.
        Assert.Equal("Quarn Foundry Team", Assert.Single(Services.Messages.Of(player.Id)).Content.From);
    }

    // Every inbox is read whole, so what one sender can put there is bounded; the services' own messages always stay.
    [Fact]
    public async Task AnInboxKeepsTheNewestHundredMessagesOfPlayersAndEveryOneOfTheServices()
    {
        var (player, stranger) = (await LogIn(), await LogIn());
        // Sent first, the gift is the oldest message and would be the first to go if it counted
        // towards the hundred.
        var gift = Services.Messages.Send(player.Id, new Message("Sorry", "Have some ore") { RewardItem = "ore" });
        Task<HttpResponseMessage> Send(int number, int bytes = 10) => stranger.Post("/messages", new
        {
            sender_name = "Eve",
            user_ids_to = new[] { player.Id },
            subject = $"{number}",
            message = new string('x', bytes),
        });

        await Send(0, 64 * 1024).Fails(413);
        // Messages 1 to 101 are one too many, so number 1 goes and 2 to 101 stay behind the gift.
        // Number 0 was refused for its size.
        for (var number = 1; number <= 101; number++)
            await Send(number).Ok();

        var kept = Services.Messages.Of(player.Id);
        Assert.Equal(gift, kept[0].Id);
        Assert.Equal(
            Enumerable.Range(2, 100).Select(number => $"{number}"), kept.Skip(1).Select(message => message.Content.Subject));
    }

    private static async Task<JsonElement[]> Unread(Caller player) =>
        (await player.Get("/messages?show_read=False").Ok()).List("messages");
}
