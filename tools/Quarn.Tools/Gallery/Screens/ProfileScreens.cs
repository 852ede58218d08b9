/*
 * Defines the gallery's screens for the prestige and profile pages, each with a name, a way to
 * reach it and the content it starts from. Most go through one helper, which dresses the player in
 * titles, badges and dyes and then clicks the given targets in turn. Two entries bypass that
 * helper, for a locked prestige and an undressed profile, and so bring their own options.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Progress;
using Quarn.Harness.Playing;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>Prestige, and the profile with its panels.</summary>
internal sealed class ProfileScreens : IScreenSet
{
    /// <summary>
    /// Serves both as the upgrade's reference and as the click target of prestige-upgrade, so the
    /// two cannot drift apart.
    /// </summary>
    private const string c_longName = "Overpressured Twin-Chamber Crucible Throughput";

    public IEnumerable<Screen> Screens =>
    [
        Of("prestige", "Prestige"),
        Of("prestige-confirm", "Prestige", "Prestige…"),
        Of("prestige-upgrade", "Prestige", c_longName),
        new("prestige-locked", rig => rig.Click("Prestige"))
        {
            Options = new TestContent().PrestigeWorth(0).StartWith("prestige_button_unlocker", 0).ToOptions(),
        },
        Of("profile-header"),
        Of("profile", "Profile"),
        Of("profile-title", "Profile", "Title"),
        Of("profile-title-dye", "Profile", "Title dye"),
        Of("profile-badge", "Profile", "Badge"),
        Of("profile-badge-dye", "Profile", "Badge dye"),
        new("profile-new", rig => rig.ClickThrough("Profile", "Badge dye"))
        {
            Options = new TestContent().Wardrobe().StartWith(RDUnlocker.c_profileUnlockerRef).ToOptions(),
            SettleSeconds = 0.2,
        },
    ];

    /// <summary>
    /// Dressing comes before the clicks, so that the pages open on a player who already wears the
    /// items. With no clicks, as for profile-header, the rig stops right after dressing.
    /// </summary>
    private static Screen Of(string name, params Target[] clicks) => new(name, rig =>
    {
        Dress(rig);
        rig.ClickThrough(clicks);
    })
    { Options = Content().ToOptions() };

    private static TestContent Content() => new TestContent()
        .Wardrobe().StartWith(RDUnlocker.c_profileUnlockerRef).Add(new RDFeature { reference = "four_button_code" })
        .PrestigeWorth(12_500).StartWith(TestContent.Token, 1_284).Tag("Slag")
        .PrestigeRewards(("Slag", 250), ("title:beta1", 1))
        .PrestigeUpgrade("Global Speed", 5).PrestigeUpgrade("Power Volume", 5).PrestigeUpgrade(c_longName, 1_000_000_000)
        .Edit<RDUpgradable>(c_longName, upgrade =>
            upgrade.researchInfoText = "Every pour fills one more mould, in every life to come.")
        .Edit<RDPrestigeSystem>("prestige_system", system => system.prestigeSystemDescription =
        [
            "Let the furnaces go cold, and light them again with all that you have learned.",
            "Your materials and recipes are lost. Tokens, titles, badges and equipment stay with you.",
        ]);

    private static void Dress(GameRig rig)
    {
        foreach (var item in (string[])["title:keeper", "title:embers", "title:beta2", "badge:anchor", "badge:key", "badge:default"])
            rig.Give(item);
        // Gold is applied twice below, to the title and to the worn badge, which two of each dye
        // covers.
        foreach (var dye in (string[])["dye:violet", "dye:gold", "dye:teal", "dye:soot"])
            rig.Give(dye, 2);

        var profile = rig.Game.profilePageController;
        profile.EquipLeftTitle("title:keeper");
        profile.EquipMiddleTitle("of");
        profile.EquipRightTitle("title:embers");
        profile.ApplyDyeToTitle("dye:gold");
        profile.EquipBadge("badge:anchor");
        // Names no badge and so depends on EquipBadge above, whereas the next call names
        // badge:key, which is owned but not worn.
        profile.ApplyDyeToActiveBadge("dye:gold");
        profile.ApplyDyeToBadge("badge:key", "dye:teal");
        rig.Step(2);
    }
}
