/*
 * Checks the player's profile: the header and its dot, composing a title, choosing badges and
 * dyes, beta rewards, and how a rival's profile line is drawn on the leaderboard. Most tests start
 * with the wardrobe and the profile unlocker, click through the page, and compare the preview in
 * the banner with the scoreboard text, which holds what is really worn. Banner, Cells and Choose
 * reach into the open page, so they need the profile, and the latter two an open selection list,
 * to be on screen. Previewing changes only the banner; Apply followed by OK, or Wear, makes a
 * choice stick.
 */
using Quarn.Game.Progression.Screens.Profile;
using Quarn.Game.Progression.Screens.Profile.Editing;
using Quarn.Game.Progression.Screens.Vanity;
using Quarn.Game.Social.Screens;
using Quarn.Game.UI.Palette;
using Quarn.Game.UI.Widgets;

namespace Quarn.Game.Tests.Progression;

public sealed class ProfileTests
{
    /// <summary>
    /// Gives one unit per argument, so a reference listed twice is held twice.
    /// </summary>
    private static GameRig Start(params string[] owned)
    {
        var rig = new TestContent().Wardrobe().StartWith(RDUnlocker.c_profileUnlockerRef).Start();
        foreach (var item in owned)
            rig.Give(item);
        return rig;
    }

    [Fact]
    public void The_header_comes_with_its_unlocker_and_a_first_visit_gives_the_default_badge()
    {
        using var rig = new TestContent().Wardrobe().Start();
        // The header view exists before its unlocker is held and merely cannot be clicked, so this
        // one reference serves for the whole test.
        var header = rig.FindAll<ProfileHeaderView>().Single();
        var transactions = rig.RecordTransactions();
        Assert.False(rig.CanClick("Profile"));

        rig.Give(RDUnlocker.c_profileUnlockerRef);
        rig.Step(2);
        Assert.True(HasDot());
        rig.ClickThrough("Profile", "Badge dye", "Badge dye");

        // The first recorded transaction is the unlocker given above; the only other one is the
        // default badge.
        Assert.Equal(["badge:default +1 give_default_badge opened_profile_page"], transactions.Skip(1));
        // The dye button is pressed twice, yet the message must be there just once.
        Assert.Single(rig.Texts, "No dyes");
        Assert.DoesNotContain("Title", rig.Texts);
        Assert.False(HasDot());
        Assert.Single(rig.Logged("ui", "profile_header_click"));

        rig.PressBack();
        rig.Game.SetUserName("Ada");
        rig.Give("title:keeper");
        rig.Run(0.5);
        Assert.Equal(["Ada"], rig.TextsIn(header));
        Assert.True(HasDot());
        rig.ClickThrough("Profile");
        Assert.False(HasDot());

        // The dot has no name to look for, so it is recognised by its palette colour among the
        // images under the header.
        bool HasDot() => header.Owner.GetAllInChildren<QuarnImage>()
            .Any(image => image.ColorPalette == QuarnColorPalettes.NotificationIcon1);
    }

    [Fact]
    public void A_title_is_composed_on_the_wheels_which_start_at_their_first_words()
    {
        using var rig = Start("title:keeper", "title:embers");
        rig.ClickThrough("Profile", "Title");
        var wheels = rig.FindAll<TitleScrollableSelector>();
        Assert.Equal(["Keeper", "Embers"], rig.TextsIn(wheels[0]));

        // The word is on the first wheel too, so the click is tied to the third one.
        rig.Click("Embers", near: wheels[2]);
        rig.Click(" of the ");
        // An untouched wheel stands on the blank title, so one notch is enough to bring up the
        // first word.
        rig.TurnWheel(wheels[0], -1);
        rig.Run(1);
        rig.ClickThrough("Wear");
        Assert.Equal(2, rig.Texts.Count(text => text == "Keeper of the Embers"));

        // The wheels start at their first words again, and so an untouched choice is the blank title.
        rig.Relaunch();
        rig.ClickThrough("Profile", "Title", "Wear");
        Assert.Equal(" ", rig.Game.profilePageController.GetLocalizedFullTitle());
    }

    [Fact]
    public void A_dye_is_previewed_until_it_is_confirmed_and_its_last_unit_leaves_both_panels()
    {
        // Two teal units and one gold: using the gold one empties its entry, while teal survives
        // its first use.
        using var rig = Start("title:keeper", "dye:teal", "dye:gold", "dye:teal");
        var profile = rig.Game.profilePageController;
        rig.ClickThrough("Profile", "Title dye", "Badge dye");
        Choose(rig, cell => cell.currentDye?.reference == "dye:gold");
        Assert.Equal(("dye:gold", 3), (Banner(rig).currentDye?.reference, Banner(rig).m_currentTemplateIndex));
        rig.ClickThrough("Cancel");
        Assert.Null(Banner(rig).currentDye);

        var transactions = rig.RecordTransactions();
        rig.ClickThrough("Badge dye", "Apply", "OK", "Title dye");
        // The only gold unit has just gone to the badge, so the title's list no longer offers it,
        // and the two teal units share one cell.
        Assert.Equal(["dye:teal"], Cells(rig).Select(cell => cell.currentDye?.reference));
        rig.ClickThrough("Apply", "OK", "Title dye", "Apply");
        // A teal unit is still held, but the title already wears that dye, so the second attempt
        // is refused and the transactions show a single teal unit spent.
        Assert.Contains("This dye is already applied", rig.Texts);
        rig.ClickThrough("OK");

        Assert.Equal(["dye:gold -1 apply_dye_to_badge badge:default", "dye:teal -1 apply_dye_to_title profile"], transactions);
        // No gold unit is left, so this call changes nothing: the title stays teal, and the gold
        // at the end of the line is the badge's.
        profile.ApplyDyeToTitle("dye:gold");
        Assert.EndsWith(",dye:teal,badge:default,dye:gold", rig.Game.GetScoreboardUserData());
    }

    [Fact]
    public void A_dye_confirmed_after_the_profile_has_gone_is_still_applied_and_used()
    {
        using var rig = Start("dye:gold");
        rig.ClickThrough("Profile", "Badge dye", "Apply");
        // The confirmation is already open when the page behind it is destroyed, so OK has to work
        // without the page.
        rig.FindAll<ProfilePageView>().Single().Owner.Destroy();
        rig.Step();
        rig.ClickThrough("OK");

        Assert.Equal(0, rig.Held("dye:gold"));
        Assert.Contains("dye:gold", rig.Game.GetScoreboardUserData());
    }

    [Fact]
    public void The_dye_applied_is_the_one_the_list_has_come_to_rest_on_when_OK_is_pressed()
    {
        using var rig = Start("dye:teal", "dye:gold");
        rig.ClickThrough("Profile", "Badge dye");
        // The test does not assume which dye the list starts on; it reads it and turns the wheel
        // towards the other one.
        var first = rig.FindAll<BadgeScrollableSelector>().Single().selectedElement!.currentDye!.reference;
        var second = first == "dye:gold" ? "dye:teal" : "dye:gold";

        rig.TurnWheel(rig.FindAll<BadgeScrollableSelector>().Single(), first == "dye:gold" ? 1 : -1);
        rig.ClickThrough("Apply");
        // The list comes to rest while the confirmation is open. Had the choice been taken when
        // Apply was pressed, the first dye could have been spent instead.
        rig.Run(1);
        rig.ClickThrough("OK");

        Assert.Equal((1, 0), (rig.Held(first), rig.Held(second)));
        Assert.EndsWith("," + second, rig.Game.GetScoreboardUserData());
    }

    [Fact]
    public void A_badge_keeps_its_dye_while_another_is_worn()
    {
        using var rig = Start("badge:key", "dye:gold");
        // The list starts at its first badge, which is not the one worn: that cell keeps its look, and is what the page previews.
        rig.ClickThrough("Profile", "Badge", "Badge dye", "Apply", "OK", "Badge");
        Assert.Equal([null, null], Cells(rig).Select(cell => cell.currentDye?.reference));
        Assert.Equal("badge:key", Banner(rig).currentBadge?.reference);
        Choose(rig, cell => cell.currentBadge?.reference == "badge:key");
        rig.ClickThrough("Wear");
        // The empty last field shows that the gold dye stayed with the default badge and did not
        // move to the newly worn one.
        Assert.EndsWith(",badge:key,", rig.Game.GetScoreboardUserData());

        rig.ClickThrough("Badge");
        Choose(rig, cell => cell.currentBadge?.reference == "badge:default");
        // Choosing the default badge again brings its stored dye back into the preview; Cancel
        // then returns to the badge that is worn.
        Assert.Equal("dye:gold", Banner(rig).currentDye?.reference);
        rig.ClickThrough("Cancel");
        Assert.Equal(("badge:key", null), (Banner(rig).currentBadge?.reference, Banner(rig).currentDye?.reference));
    }

    [Fact]
    public void A_badge_dye_recolours_the_worn_badge_in_the_list_only_while_it_is_the_one_chosen_there()
    {
        using var rig = Start("badge:key", "dye:gold");
        rig.ClickThrough("Profile", "Badge");
        // This badge is only chosen in the list, not worn, so the dye below goes to the default
        // badge and the banner returns to that one.
        Choose(rig, cell => cell.currentBadge?.reference == "badge:key");
        rig.ClickThrough("Badge dye", "Apply", "OK");
        Assert.Equal(("badge:default", "dye:gold"), (Banner(rig).currentBadge?.reference, Banner(rig).currentDye?.reference));

        rig.ClickThrough("Badge");
        // The worn badge was not the chosen cell when the dye was applied, so its cell stays
        // undyed as well.
        Assert.Equal([null, null], Cells(rig).Select(cell => cell.currentDye?.reference));
    }

    [Fact]
    public void The_header_keeps_the_worn_badges_picture_when_a_dye_changes_its_look()
    {
        using var rig = Start("dye:gold");
        rig.ClickThrough("Profile", "Badge dye", "Apply", "OK");
        rig.PressBack();
        rig.Run(0.5);

        var medal = rig.FindAll<ProfileHeaderView>().Single().Owner.GetInChildren<BadgeSwapper>()!;
        Assert.Equal(("badge:default", 3), (medal.currentBadge?.reference, medal.m_currentTemplateIndex));
        // The dye switches the medal to another template instance, and each image in that instance
        // must have received a sprite.
        Assert.All(medal.m_currentInstance!.Owner.GetAllInChildren<Image>(), image => Assert.NotNull(image.Sprite));
    }

    [Theory]
    [InlineData("Anchor", true)]
    [InlineData("Key", false)]
    public void A_badge_shows_its_picture_only_where_the_game_packages_one(string picture, bool shown)
    {
        using var rig = new TestContent().Wardrobe()
            .Add(new RDBadge { reference = "badge:plain", readableName = "Plain", imageSource = picture })
            .StartWith(RDUnlocker.c_profileUnlockerRef).StartWith("badge:plain").Start();
        rig.Game.profilePageController.EquipBadge("badge:plain");
        rig.Step(2);

        var medal = rig.FindAll<ProfileHeaderView>().Single().Owner.GetInChildren<BadgeSwapper>()!;
        var drawn = medal.m_currentInstance!.Owner.GetAllInChildren<Image>().Where(image => image.Enabled);
        // The icon lookup finds a sprite for both names, so the second case means that a known
        // picture is not drawn, not that its name is unknown. Disabled images do not count as
        // drawn.
        Assert.Equal(shown, drawn.Any(image => image.Sprite?.Name == Sprite.FindIcon(picture)!.Name));
    }

    [Fact]
    public void A_beta_tester_is_rewarded_once_and_choices_that_the_data_has_lost_count_as_none()
    {
        using var rig = Start("badge:default");
        var profile = rig.Game.profilePageController;
        rig.Game.inventoryController.GetPlayerData()!.betaUser = true;
        // These references are not in the data. Equipping them must leave the blank title and the
        // default badge.
        profile.EquipBadge("badge:retired");
        profile.EquipLeftTitle("title:retired");
        profile.EquipMiddleTitle("retired");

        // The page is opened twice because the beta gifts come with a visit, and the second visit
        // must not add another unit.
        rig.ClickThrough("Profile", "Close", "Profile");

        Assert.All(
            ["badge:beta", "title:beta1", "title:beta2", "title:blank", "badge:default"], item => Assert.Equal(1, rig.Held(item)));
        Assert.EndsWith(", ,,badge:default,", rig.Game.GetScoreboardUserData());
    }

    /// <summary>
    /// The first title stands for the pair: whoever holds it gets the badge but not the second
    /// title. Holding the badge alone still brings both titles.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 1, 1)]
    [InlineData("title:beta1", 1, 1, 0)]
    [InlineData("badge:beta", 1, 1, 1)]
    public void The_beta_badge_and_titles_are_each_given_when_missing(string? held, long badge, long first, long second)
    {
        using var rig = held is null ? Start() : Start(held);

        rig.Game.profilePageController.AwardBetaItems();

        Assert.Equal((badge, first, second), (rig.Held("badge:beta"), rig.Held("title:beta1"), rig.Held("title:beta2")));
    }

    /// <summary>
    /// The fields are name, title, title dye, badge and badge dye. Markup in a title is shown as
    /// plain text, unknown references fall back to no dye and the default badge, and a line with
    /// only three fields loses its title and dye as well.
    /// </summary>
    [Theory]
    [InlineData("Ada,<b>Smith,dye:teal,badge:key,dye:gold", "<b>Smith", "dye:teal", "badge:key", "dye:gold")]
    [InlineData("Ada,Smith,dye:new,badge:new,", "Smith", null, "badge:default", null)]
    [InlineData("Ada,Smith,dye:teal", null, null, "badge:default", null)]
    public void A_leaderboard_row_shows_a_rivals_profile(string line, string? title, string? titleDye, string badge, string? badgeDye)
    {
        using var rig = Start();
        var row = LeaderboardEntryView.Template.Instantiate(rig.FindAll<ProfileHeaderView>().Single().Owner);
        row.Initialize(1, line, 5, isSelf: false);
        rig.Step();

        var medal = row.Owner.GetInChildren<BadgeSwapper>()!;
        // Taking away rank, name and score leaves the title alone, or nothing, which reads as
        // null.
        Assert.Equal(title, rig.TextsIn(row).Except(["#1", "Ada", "5"]).SingleOrDefault());
        Assert.Equal(titleDye, row.Owner.GetInChildren<TitleSwapper>()!.currentDye?.reference);
        Assert.Equal((badge, badgeDye), (medal.currentBadge?.reference, medal.currentDye?.reference));
    }

    /// <summary>
    /// The swapper that draws the preview sits above the banner view, so the search goes up through
    /// the parents.
    /// </summary>
    private static BadgeSwapper Banner(GameRig rig) => rig.FindAll<ProfileBannerView>().Single().Owner.GetInParents<BadgeSwapper>()!;

    /// <summary>
    /// Badge and dye lists use the same selector type, so this serves both, but exactly one list
    /// may be open.
    /// </summary>
    private static IEnumerable<BadgeSwapper> Cells(GameRig rig) =>
        rig.FindAll<BadgeScrollableSelector>().Single().Owner.GetAllInChildren<BadgeSwapper>();

    /// <summary>
    /// Exactly one cell must match. The half second lets the list settle on the clicked cell before
    /// the preview is read.
    /// </summary>
    private static void Choose(GameRig rig, Func<BadgeSwapper, bool> which)
    {
        rig.Click(Cells(rig).Single(which));
        rig.Run(0.5);
    }
}
