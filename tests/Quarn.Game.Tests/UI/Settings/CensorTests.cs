using Quarn.Engine.Storage;
using Quarn.Game.UI.Settings.Profanity;

namespace Quarn.Game.Tests.UI.Settings;

public sealed class CensorTests
{
    [Theory]
    [InlineData("A fine name 42", "A fine name 42")]
    [InlineData("BAD idea", "*** idea")]
    [InlineData("badbad", "******")]
    [InlineData("b4d", "***")]
    [InlineData("s1y", "***")]
    [InlineData("bad 2004", "*** 2ooa")]
    [InlineData("you b.a.d guy", "you***guy")]
    [InlineData("badge", "badge")]
    [InlineData("bad badge", "*** badge")]
    [InlineData("Badge", "***ge")]
    [InlineData("b.a.d. x badge", "***xbadge")]
    public void Unwanted_words_are_starred_however_they_are_written(string typed, string expected)
    {
        using var rig = new EngineRig();
        // Blank lines and final breaks in both lists: taken as words, they would make every text throw and none be filtered.
        Resources.Register("profanity-blacklist", () => "bad\r\n\nsly\n");
        Resources.Register("profanity-whitelist", () => "badge\n");

        Assert.Equal(expected, new Censor().CensorText(typed));
    }

    [Fact]
    public void The_shipped_lists_stop_their_words_and_pass_the_harmless_ones()
    {
        using var rig = new GameRig(new() { Boots = false, ShippedContent = true });
        var censor = new Censor();

        Assert.NotEmpty(censor.OKWords);
        Assert.All(censor.CensoredWords, word => Assert.Matches("^[a-z]+$", word));
        Assert.All(censor.OKWords, word => Assert.Contains(censor.CensoredWords, word.ToLowerInvariant().Contains));
        Assert.All([.. censor.OKWords, "swank peacock mishit therapist"], name => Assert.Equal(name, censor.CensorText(name)));
        // A disguised word typed before an allowed one shortens the rest below the allowed word's place.
        Assert.Equal("****xwristwatch", censor.CensorText("t.w.a.t. x wristwatch"));
    }
}
