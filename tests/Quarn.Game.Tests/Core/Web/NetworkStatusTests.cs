/*
 * Drives the network status centre on a simulated clock and checks when it declares the game
 * offline or online again. The constructor sets up a good reply for every ping; a test then lays a
 * failing or held reply over it and moves time on in quarter-second steps, mostly through
 * IsOnlineAfter. Limits are therefore pinned to within a step or two.
 */
using Quarn.Game.Core.Web;

namespace Quarn.Game.Tests.Core.Web;

public sealed class NetworkStatusTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly NetworkStatusCentre m_status = new(new());

    public NetworkStatusTests()
    {
        _ = new BrelkWebController(new("", "http://game.test/status", 10, "", "launch", null));
        BareRoot.Start(m_status);
        m_rig.Http.On().Reply();
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void FailedPingsAreToleratedForElevenSecondsAndOneGoodOneRestores()
    {
        var outage = m_rig.Http.On().Reply(status: 503);
        Assert.True(IsOnlineAfter(11));
        // Failures lasting 11 s are still tolerated; the next quarter second, at 11.25 s, exceeds
        // the limit.
        Assert.False(IsOnlineAfter(0.25));

        outage.Dispose();
        Assert.True(IsOnlineAfter(0.75));
        Assert.False(m_status.IsOnlineAndTimeValid());
    }

    [Fact]
    public void TheCheckOnResumingAddsNoTimeToTheTolerance()
    {
        m_rig.Http.On().Reply(status: 503);
        Assert.True(IsOnlineAfter(11));

        // The tolerance is used up to its edge here, so any time counted by this zero-length
        // update would show as offline.
        m_status.Update(0);
        Assert.True(m_status.IsNetworkAvailable());
    }

    [Fact]
    public void TrafficPostponesThePingAndAfterALongCalmOneFailureCounts()
    {
        Assert.True(IsOnlineAfter(10));
        m_status.ReportSuccessfulRequest();
        m_rig.Http.On().Fail();

        Assert.True(IsOnlineAfter(59.75));
        // One request in 69.75 s shows that the reported traffic put the next ping off.
        Assert.Single(m_rig.Http.Requests);
        Assert.False(IsOnlineAfter(0.5));
    }

    [Fact]
    public void WithoutConnectivityTheGameIsOfflineAtOnceAndPingsNothing()
    {
        App.IsNetworkReachable = false;
        Assert.False(IsOnlineAfter(0.25));
        Assert.Empty(m_rig.Http.Requests);

        App.IsNetworkReachable = true;
        Assert.True(IsOnlineAfter(0.5));
    }

    [Fact]
    public void AVerificationWaitsThreeSeconds()
    {
        List<bool> answers = [];
        m_status.VerifyConnectionWithStatusPing(answers.Add);
        m_rig.Step(2);
        // The first check got the good reply; this one gets none, so it fails between 3 and 3.25
        // s.
        m_rig.Http.On().Hold();
        m_status.VerifyConnectionWithStatusPing(answers.Add);

        m_rig.Run(3, 0.25f);
        Assert.Equal([true], answers);
        m_rig.Run(0.25, 0.25f);
        Assert.Equal([true, false], answers);
    }

    private bool IsOnlineAfter(double seconds)
    {
        m_rig.Run(seconds, 0.25f);
        return m_status.IsNetworkAvailable();
    }
}
