/*
 * Checks the game's clock, its conversion of texts to Unix seconds, and its timers. The rig
 * supplies a clock that moves only when advanced or stepped, so elapsed times and firing frames
 * can be stated exactly. The time controller is started before each test and uses the device clock
 * until it is configured with a server time, directly or by a ping.
 */
using Quarn.Game.Core.Timing;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Tests.Core.Timing;

public sealed class TimeTests : IDisposable
{
    private const int c_serverTime = 1_900_000_000;

    private readonly EngineRig m_rig = new();
    private readonly BrelkTimeController m_time = new();

    public TimeTests() => BareRoot.Start(m_time);

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void TheDeviceClockServesUntilTheServersIsKnown()
    {
        Assert.Equal((false, Clock.UtcNow), (m_time.IsTimeAccurate(), m_time.UtcNow()));

        m_rig.Time.Advance(TimeSpan.FromSeconds(10.6));
        m_time.Configure(10, 10.6f, c_serverTime);
        m_rig.Time.Advance(TimeSpan.FromSeconds(9.4));

        Assert.True(m_time.IsTimeAccurate());
        // The request ran from 10 s to 10.6 s, and half of that 0.6 s is taken as the reply's
        // travel time. With the 9.4 s that passed since, the clock stands 0.3 + 9.4 = 9.7 s after
        // the server's time.
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(c_serverTime).AddMilliseconds(9700), m_time.UtcNow());
    }

    [Theory]
    [InlineData("""{"time":1900000000}""", true)]
    [InlineData("""{"time":"soon"}""", false)]
    [InlineData("[]", false)]
    public void ATimePingSetsTheClockOnlyFromAUsableReply(string reply, bool isUsable)
    {
        m_rig.Log.Expect<FormatException>();
        m_rig.Http.On().Reply(reply);
        _ = new BrelkWebController(config: null);

        m_time.PingServerForTime("time.test/now");
        m_rig.Step(2);

        // The tolerance of a second allows for the time that the steps themselves take.
        Assert.Equal(isUsable, Math.Abs(m_time.CurrentUnixTime() - c_serverTime) < 1);
        Assert.Equal(!isUsable, m_rig.Log.Contains("Server Ping Failed! message: "));
    }

    /// <summary>
    /// Dates outside the int range are clamped, fractions of a second are dropped, and an offset is
    /// applied: 03:00 at +02:00 is 01:00 UTC, or 3600. Unreadable text takes the given default,
    /// here the epoch.
    /// </summary>
    [Theory]
    [InlineData("2100-01-01", int.MaxValue)]
    [InlineData("1901-01-01", int.MinValue)]
    [InlineData("1970-01-01 00:00:01.9", 1)]
    [InlineData("1970-01-01T03:00:00+02:00", 3600)]
    [InlineData("never", 0)]
    public void TextsBecomeUnixSeconds(string text, int seconds) =>
        Assert.Equal(seconds, BrelkTimeController.DateTimeToUnixTime(BrelkTimeController.SafeDateTimeParse(text, DateTime.UnixEpoch)));

    [Fact]
    public void EachTimeoutFiresOnceByItsOwnClock()
    {
        List<(string, long)> fired = [];
        BrelkTimer.SetTimeout(0, () => fired.Add(("next", Clock.FrameCount)));
        BrelkTimer.SetTimeout(1, () => fired.Add(("game", Clock.FrameCount)));
        BrelkTimer.SetRealTimeTimeout(1, () => fired.Add(("real", Clock.FrameCount)));

        Clock.TimeScale = 0;
        m_rig.Step(10, 0.3f);
        Clock.TimeScale = 1;
        m_rig.Step(10, 0.3f);

        // Each one-second timer fires in the fifth frame of 0.3 s in which its clock runs. The
        // real-time one counts from frame 1, while the game one stands still for ten frames at
        // time scale 0 and fires in frame 15.
        Assert.Equal([("next", 1), ("real", 5), ("game", 15)], fired);
    }

    /// <summary>
    /// Update returns whether the timer is finished. A delay of 1 takes two updates of 0.5 and then
    /// calls back once; a delay of 0 is finished from the first update and never calls back.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void AManualTimerFiresAtMostOnce(float delay, int expectedCalls)
    {
        var calls = 0;
        var timer = new GDManualTimer(delay, () => calls++);

        Assert.Equal([delay == 0, true, true], new[] { timer.Update(0.5f), timer.Update(0.5f), timer.Update(0.5f) });
        Assert.Equal(expectedCalls, calls);
    }
}
