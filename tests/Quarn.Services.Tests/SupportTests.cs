using Quarn.Services.Support;

namespace Quarn.Services.Tests;

public sealed class SupportTests : ServicesFixture
{
    [Fact]
    public async Task ATicketIsFiledUnderItsSenderWhomeverItNames()
    {
        var (player, other) = (await LogIn(), await LogIn());

        var reply = await player.Post("/support", new { name = "Ada", guid = other.Id, category = "7", text = "It broke" }).Ok();

        Assert.NotEmpty(reply.Text("caseId"));
        Assert.Equal(player.Id, reply.Text("userId"));
        Assert.Equal([new Ticket("It broke", name: "Ada", category: "7")], Services.Support.TicketsOf(player.Id));
        Assert.Empty(Services.Support.TicketsOf(other.Id));
    }
}
