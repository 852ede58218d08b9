/*
 * Lists the pictures of the ad rows and the orbs, each with made-up content and the clicks that
 * lead to its state. The row screens go through Signals, which opens the tab before the screen's
 * own steps; the orb screens skip the tab and let the game run for 4 seconds instead. Both kinds
 * start from WithRows, on which WithOrbs builds.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Selling;
using Quarn.Game.Store.Ads.Screens;
using static Quarn.Harness.Fixtures.TestContent;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The store's ad rows, the placeholder video, and the orbs with what they offer.</summary>
internal sealed class AdScreens : IScreenSet
{
    private const string c_longName = "Thrice-Tempered Starfall Plating";

    /// <summary>
    /// The list is built anew at each read, so every screen gets test content of its own. For
    /// "ads-waiting" two ads are watched to the end and closed with OK, one after the other, as the
    /// second row can only be clicked once the first popup is gone.
    /// </summary>
    public IEnumerable<Screen> Screens =>
    [
        Signals("ads-rows", _ => { }),
        Signals("ads-video", rig => Watch(rig, "Supply Drop", 2)),
        Signals("ads-thanks", rig => Watch(rig, "Supply Drop", 6)),
        Signals("ads-waiting", rig =>
        {
            foreach (var row in (string[])["Supply Drop", "Overdrive"])
            {
                Watch(rig, row, 6);
                rig.Click("OK");
                rig.Run(0.4);
            }
        }),
        Signals("ads-vip", rig =>
        {
            rig.MakeVip();
            rig.Run(0.4);
        }),
        new("ads-orbs", rig => rig.Run(4)) { Options = WithOrbs().ToOptions() },
        new("ads-orb-offer", rig =>
        {
            // The orbs need this time to appear. First throws if the "boost" orb is not there by
            // then, and the gallery reports that as the screen's fault.
            rig.Run(4);
            rig.Click(rig.FindAll<DynamicAdsView>().First(orb => orb.GetDynamicAd()?.reference == "boost").Owner.Children[0]);
            rig.Run(0.4);
        }) { Options = WithOrbs().ToOptions() },
    ];

    /// <summary>
    /// The 0.4 seconds let the tab open before the steps in "then" look for its rows.
    /// </summary>
    private static Screen Signals(string name, Action<GameRig> then) => new(name, rig =>
    {
        rig.Click("TabNPC");
        rig.Run(0.4);
        then(rig);
    })
    {
        Options = WithRows().ToOptions(),
    };

    /// <summary>
    /// Several rows carry the same button, so the row's name tells which to click. The seconds
    /// choose the moment: 2 is still within the video, 6 is past it, when OK can be clicked.
    /// </summary>
    private static void Watch(GameRig rig, string row, double seconds)
    {
        rig.Click("Send Signal", near: row);
        rig.Run(seconds);
    }

    /// <summary>
    /// The names given to Ad are also the keys that Edit looks up and the labels that Watch clicks
    /// near, so a renamed ad must change in all of these places.
    /// </summary>
    private static TestContent WithRows() => new TestContent().Storefront().Tag(c_longName)
        .Add(new RDFeature { reference = "persistent_ad_notification" })
        .Ad("Supply Drop", (Gems, 10), (c_longName, 987_654_321_098))
        .Edit<RDAdConfig>("Supply Drop", ad => (ad.maxAdViews, ad.timeAfterEachAd) = (5, 300))
        .Ad("Overdrive", (Gems, 2))
        .Edit<RDAdConfig>("Overdrive", ad => (ad.globalSpeedBoostPercent, ad.globalSpeedBoostDurationInSeconds) = (100, 7200))
        .Ad("The Night Shift's Long-Forgotten Parcel", (Gems, 5))
        .Edit<RDAdConfig>("The Night Shift's Long-Forgotten Parcel",
            ad => (ad.skippable, ad.buttonText, ad.showProgressBar) = (true, "Collect", false));

    /// <summary>
    /// The last argument of "drop" and "boost" names an ad from WithRows, so those rows must exist.
    /// Each colour pair shares its first six digits and differs only in the last two.
    /// </summary>
    private static TestContent WithOrbs() => WithRows()
        .Orb("gift", 1, 60).Orb("drop", 1, 60, "Supply Drop").Orb("boost", 1, 60, "Overdrive").Orb("second gift", 1, 60)
        .Edit<RDDynamicAds>("drop", ad => (ad.orbNormalColor, ad.orbBorderColor) = ("56C8F066", "56C8F0FF"))
        .Edit<RDDynamicAds>("boost", ad => (ad.orbNormalColor, ad.orbBorderColor) = ("C58BFF66", "C58BFFFF"));
}
