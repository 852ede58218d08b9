/*
 * Drives the static Ads class over a LocalAdMediation that the test's engine rig provides as
 * IAdMediation. The constructor makes the rig current and provides the mediation, which has to
 * happen before a test calls Ads.Initialize. Answers come back through callbacks as the rig steps,
 * so a test that waits for an ad steps the rig before it checks.
 */
using Quarn.Game.Platform;
using Quarn.Game.Store.Ads.Spotreel;
using Quarn.Platform.Ads;

namespace Quarn.Game.Tests.Store;

public sealed class AdMediationTests : IDisposable
{
    private readonly EngineRig m_rig = new(new() { ShippedContent = true });
    private readonly LocalAdMediation m_mediation = new();
    private readonly AdPlacement m_placement = new("break", AdType.Interstitial, new("unit", "other"), AdProvider.Trellad);

    public AdMediationTests()
    {
        m_rig.MakeCurrent();
        m_rig.Runtime.Provide<IAdMediation>(m_mediation);
    }

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// While consent applies and is not given, the legitimate-interest block decides: blocked, the
    /// ads are restricted and the player is asked; not blocked, they are personalised and nobody is
    /// asked. A recorded answer settles it by itself, as in the last two rows.
    /// </summary>
    [Theory]
    [InlineData(false, EAdConsent.NotGiven, true, true, false)]
    [InlineData(true, EAdConsent.NotGiven, true, false, true)]
    [InlineData(true, EAdConsent.NotGiven, false, true, false)]
    [InlineData(true, EAdConsent.Consented, true, true, false)]
    [InlineData(true, EAdConsent.DoNotTrack, false, false, false)]
    public void Consent_decides_whether_ads_are_personalised_and_whether_the_player_is_asked(
        bool consentApplies, EAdConsent consent, bool blocksInterest, bool isPersonalised, bool isAsked)
    {
        (m_mediation.ShouldShowConsentDialog, m_mediation.Consent) = (consentApplies, consent);

        Ads.ToggleLegitimateInterest(blocksInterest);
        Ads.Initialize([m_placement]);
        m_rig.Step(3);

        // A network without the key counts as unrestricted, since the lookup then gives null.
        var restricted = m_mediation.Configuration!.Networks.Where(network => network.Settings.GetValueOrDefault("npa") == "1");
        Assert.Equal(isPersonalised ? [] : [EAdNetwork.AdMob], restricted.Select(network => network.Network));
        // The question is seen by its effect: the mediation's consent no longer equals the value
        // set above.
        Assert.Equal(isAsked, m_mediation.Consent != consent);
    }

    [Fact]
    public void Every_fetch_and_every_showing_is_answered_once_and_the_next_ad_is_loaded()
    {
        List<string> answers = [];
        Ads.Initialize([m_placement]);
        // Nothing has been stepped since Initialize, so no ad is loaded. Show returns false and
        // its callback stays silent, which is why "too early" is missing from the answers.
        Assert.False(Show("too early"));

        Ads.Fetch(m_placement, (unit, loaded) => answers.Add($"first {unit} {loaded}"));
        Ads.Fetch(m_placement, (unit, loaded) => answers.Add($"second {unit} {loaded}"));
        m_rig.Step(2);
        // Both calls are accepted within one step. The later one takes over, so the earlier is
        // answered Failed and a single showing finishes.
        Assert.True(Show("overtaken") && Show("shown"));
        m_rig.Step(3);

        Assert.Equal(["first unit True", "second unit True", "overtaken Failed", "shown Finished"], answers);
        Assert.True(Ads.IsReady(m_placement));

        bool Show(string name) => Ads.Show(m_placement, shown => answers.Add($"{name} {shown.result}"), null, true);
    }

    [Fact]
    public void A_video_that_pays_ends_once_with_its_impression_and_the_next_is_loaded()
    {
        var video = new AdPlacement("video", AdType.Rewarded, new("film", null), AdProvider.Trellad);
        List<string> heard = [];
        Ads.Initialize([video]);
        Ads.Fetch(video, null);
        m_rig.Step(2);

        // One list collects both callbacks, so the check below also fixes their order: the
        // impression first, then the result.
        Ads.Show(video, shown => heard.Add($"{shown.result}"), heard.Add, forceInvokeOnAdShown: true);
        m_rig.Run(6);

        Assert.Equal(["placeholder", "Finished"], heard);
        Assert.True(Ads.IsReady(video));
    }

    [Fact]
    public void The_kill_switch_leaves_the_providers_uninitialised()
    {
        Ads.SetKillSwitch(true);
        Ads.Initialize([m_placement]);
        Assert.False(Ads.CanBeFetched(m_placement));

        Ads.SetKillSwitch(false);
        // Lifting the switch does not make up for the skipped initialisation, so the question
        // throws instead of answering false.
        Assert.Throws<InvalidOperationException>(() => Ads.IsReady(m_placement));
    }
}
