/*
 * Checks the settings page: stored choices, the player's name, the account rows and the deletion
 * of the user. The constructor opens the settings tab, so each test starts there, as a guest whose
 * sign-in the platform declines until a test allows it. Changing the colour scheme, logging out
 * and deleting the user all restart the game, and the tests wait for that with BootAfterReset
 * before they look at the result. Dismiss waits for a message and closes it, which keeps the
 * popups from piling up.
 */
using Quarn.Engine;
using Quarn.Engine.Controls;
using Quarn.Engine.Input;
using Quarn.Engine.Storage;
using Quarn.Game.Platform;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Palette;
using Quarn.Game.UI.Widgets.Buttons;
using Quarn.Platform;

namespace Quarn.Game.Tests.UI.Settings;

public sealed class SettingsPageTests : IDisposable
{
    /// <summary>
    /// StartAsGuest has to run before the launch, so that the game comes up with sign-in declined
    /// and the word list in place.
    /// </summary>
    private readonly GameRig m_rig = new TestContent().Tag("coal").Add(new RDCredits { reference = "game_credits", credits = "By us" })
        .Start(new() { BeforeLaunch = StartAsGuest });

    public SettingsPageTests() => m_rig.Click("TabSettings");

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Choices_are_stored_and_outlast_the_reload_for_a_new_scheme()
    {
        Assert.True(Display.VerticalSync);
        m_rig.Click("Music");
        m_rig.Click("30");
        Assert.Equal(["Music", "Off"], m_rig.TextsIn(m_rig.Find("Music").Parent!));
        Assert.Equal((1, 30), (Preferences.GetInt("brelk_sound_category_1mute"), Preferences.GetInt("fps")));
        // The chosen rate alone wears the button colour; the other two fade into the background.
        Assert.Equal(
            [QuarnColorPalettes.Background1, QuarnColorPalettes.Button1Enabled, QuarnColorPalettes.Background1],
            ((string[])["15", "30", "60"]).Select(rate => m_rig.Find(rate).GetInParents<QuarnButton>()!.enabledImageColorPalette));

        var background = Tone.Background.ToColor();
        m_rig.Click("Color2");
        m_rig.Run(0.5);
        m_rig.PressBack();
        m_rig.Run(0.5);
        // The back key at the question about the restart refuses the new scheme, so the colours
        // stay.
        Assert.Equal(background, Tone.Background.ToColor());

        m_rig.Click("Color2");
        m_rig.Click("Yes");
        m_rig.BootAfterReset();
        Assert.Equal(2, Preferences.GetInt("brelk_local_settings_color"));
        Assert.NotEqual(background, Tone.Background.ToColor());

        m_rig.Relaunch();
        m_rig.Click("TabSettings");
        Assert.Equal(["Music", "Off"], m_rig.TextsIn(m_rig.Find("Music").Parent!));
        // Vertical sync was on at the start; choosing 30 switched it off, and both outlast the
        // relaunch.
        Assert.Equal((false, 30), (Display.VerticalSync, Display.TargetFrameRate));
    }

    [Fact]
    public void A_typed_name_is_filtered_and_cut_and_one_with_nothing_left_is_not_taken()
    {
        // The order matters, as a refused name leaves the one before it. "bad,bad" loses its words
        // and its comma, nothing is left and "Fox the " stays; "bad, bad" leaves a space, which is
        // taken. Names are cut at 20 characters: "Nineteen letters ok" has 19, and the flame after
        // it needs two, so it is dropped whole rather than split.
        foreach (var (typed, kept) in new[]
        {
            ("Fox, the bad", "Fox the "),
            ("bad,bad", "Fox the "),
            ("bad, bad", " "),
            ("*Star*", "*Star*"),
            ("Twenty-five letters long!", "Twenty-five letters "),
            ("Nineteen letters ok\U0001F525 more", "Nineteen letters ok"),
        })
        {
            m_rig.Fill("DisplayName", typed);
            // The name is taken on Return, and the field then shows what was kept, not what was
            // typed.
            m_rig.PressKey(EKey.Return);
            Assert.Equal((kept, kept), (m_rig.Game.GetUserName(), m_rig.Find("DisplayName").Get<TextInput>()!.Text));
        }
    }

    [Fact]
    public void The_frame_counter_the_user_id_and_the_credits_are_within_reach()
    {
        m_rig.Click("Frame counter");
        Assert.Subset(m_rig.Texts.ToHashSet(), new HashSet<string> { "Shown", "60", "FPS" });
        m_rig.Click("Copy");
        // Just the part of the id before its first hyphen is copied, the same that the account row
        // shows.
        Assert.Equal(m_rig.Game.GetUserID().Split('-')[0], m_rig.Host.Clipboard);
        m_rig.Click("Credits");
        Dismiss("By us");
    }

    [Fact]
    public void The_account_rows_show_the_short_user_id_and_the_sign_in_name_without_captions()
    {
        Assert.Equal([m_rig.Game.GetUserID().Split('-')[0], "Copy"], m_rig.TextsIn(m_rig.Find("Copy").Parent!.Parent!));
        Assert.Equal(["Google Play", "Log in"], m_rig.TextsIn(m_rig.Find("Log in").Parent!.Parent!));
    }

    [Fact]
    public void A_linked_player_can_save_once_in_a_while_and_log_out_to_a_new_user()
    {
        var user = m_rig.Game.GetUserID();
        // Saving is offered to linked players, so a guest sees no such button.
        Assert.DoesNotContain("Save", m_rig.Texts);
        m_rig.Click("Log in");
        Dismiss("Login to Google Play failed, please try again later.");
        PlatformOf(m_rig).Declines = false;
        m_rig.Click("Log in");
        Dismiss("Login succeeded! Your account is now linked with Google Play.");

        m_rig.Give("coal", 7);
        m_rig.Click("Save");
        Dismiss("Save Successful!");
        m_rig.Click("Save");
        // Ends in the middle of the seconds, since the wait has already begun to count down: any
        // time from 2m 50 to 2m 59 fits.
        Dismiss("Our servers are swamped, please wait at least 2m 5");

        m_rig.Click("Log out");
        m_rig.Click("OK");
        m_rig.BootAfterReset();
        Assert.NotEqual(user, m_rig.Game.GetUserID());
        // The new user starts with nothing of the 7 coal.
        Assert.Equal(0, m_rig.Held("coal"));
    }

    [Fact]
    public void Deleting_the_user_takes_the_exact_word_and_the_services_consent()
    {
        var user = m_rig.Game.GetUserID();
        Delete("Confirm");
        Dismiss("Deletion failed. You must type \"confirm\" exactly to continue.");
        // A wrong word is stopped in the game; no request goes out.
        Assert.Empty(m_rig.Http.RequestsTo("/scrub"));

        // The refusal holds within this block alone, so the last attempt gets the usual answer.
        using (m_rig.Http.On("/scrub").Reply(status: 400))
        {
            Delete("confirm");
            Dismiss("Deletion failed. Please try again later.");
        }
        Assert.Equal(user, m_rig.Game.GetUserID());

        Delete("confirm");
        m_rig.RunUntil(() => m_rig.Shows("Deletion succeeded"));
        m_rig.Click("OK");
        m_rig.BootAfterReset();
        Assert.NotEqual(user, m_rig.Game.GetUserID());

        void Delete(string word)
        {
            m_rig.Click("Delete");
            m_rig.Run(0.5);
            // Found before typing, because the field may afterwards hold the same word, "Confirm",
            // as the button.
            var button = m_rig.Find("Confirm");
            m_rig.Fill("ConfirmText", word);
            m_rig.Click(button);
        }
    }

    [Fact]
    public void Offline_the_account_buttons_say_that_they_need_a_connection()
    {
        m_rig.ServicesAreUp = false;
        App.IsNetworkReachable = false;
        // The game notices the loss with some delay, and the buttons go by its own status.
        m_rig.RunUntil(() => !m_rig.Game.networkStatus.IsNetworkAvailable());

        m_rig.Click("Log in");
        Dismiss("In order to log in, ensure you are connected to the internet");
        m_rig.Click("Delete");
        Dismiss("You must be connected to the internet to delete your user.");
    }

    private static LocalGamesServices PlatformOf(GameRig rig) => (LocalGamesServices)rig.Runtime.GetService<IGamesServices>();

    /// <summary>
    /// The platform declines, so the player stays unlinked, and "bad" is the one word that names
    /// are filtered for.
    /// </summary>
    private static void StartAsGuest(GameRig rig)
    {
        PlatformOf(rig).Declines = true;
        Resources.Register("profanity-blacklist", () => "bad");
    }

    private void Dismiss(string message)
    {
        m_rig.RunUntil(() => m_rig.Shows(message));
        m_rig.Click("OK");
        // Lets the closed popup leave, so that the next click does not meet it.
        m_rig.Run(0.5);
    }
}
