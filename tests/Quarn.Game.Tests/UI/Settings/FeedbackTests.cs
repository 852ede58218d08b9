/*
 * Checks the feedback form and the rating question that can lead to it. OpenForm reaches the form
 * through the settings tab; StartWithSustain begins with a given amount of power_sustain, and
 * Prompts then presses it and tells whether the question appeared. Answer clicks a row of buttons,
 * and TakePrompt reads the next message and closes it, so the one after it can be found alone.
 * Each test owns its rig and disposes of it at its end.
 */
using Quarn.Engine.Storage;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Settings;
using Quarn.Game.UI.Settings.Rating;
using Quarn.Services.Support;

namespace Quarn.Game.Tests.UI.Settings;

public sealed class FeedbackTests
{
    private const string c_firstQuestion = "Are you enjoying";

    [Fact]
    public void A_ticket_is_checked_sent_once_and_filed()
    {
        using var rig = OpenForm();
        var form = rig.FindAll<FeedbackPopup>().Single();
        // Name and category are given, so two complaints remain. The message has exactly 5
        // characters and must have more; the 6 of "123456" below are enough.
        form.SendFeedback("Ada", "ada@forge.x", "12345", "7");
        Assert.Equal("A valid email is required.\nA message longer than 5 characters is required.\n", TakePrompt(rig));

        rig.Fill("Name", "Ada");
        rig.Fill("Email", "ada@forge.example");
        rig.Fill("Message", "123456");
        rig.Click("- Category -");
        rig.Click("Report a Bug");
        // Pressed twice before the answer is awaited: the list of tickets below must still hold
        // just one. The chosen category, "Report a Bug", is filed as "7".
        form.OnSubmitClicked();
        form.OnSubmitClicked();

        Assert.Equal("Your feedback was sent!\nWe'll get back to you shortly.", TakePrompt(rig));
        Assert.Empty(rig.FindAll<FeedbackPopup>());
        Assert.Equal(
            [new Ticket("123456", "Ada", "ada@forge.example", "7",
                "Quarn Forge issue", "Quarn Foundry", "android", rig.Game.GetVersion())],
            rig.Services.Support.TicketsOf(rig.Game.GetUserID()));
    }

    /// <summary>
    /// Three ways to fail: a refused request, an answer with an empty case id and one that can't be
    /// read. A status of 200 alone is no success.
    /// </summary>
    [Theory]
    [InlineData(400, """{"caseId":"1"}""")]
    [InlineData(200, """{"caseId":""}""")]
    [InlineData(200, "not JSON")]
    public void An_answer_that_opens_no_case_is_reported_as_an_error(int status, string body)
    {
        using var rig = OpenForm();
        rig.Http.On("/support").Reply(body, status);
        rig.FindAll<FeedbackPopup>().Single().SendFeedback("Ada", "ada@forge.example", "It is too hot.", "1");

        Assert.StartsWith("There was an error sending the feedback!", TakePrompt(rig));
        // The form closes after an error too, not just after success.
        Assert.Empty(rig.FindAll<FeedbackPopup>());
    }

    [Fact]
    public void A_form_that_is_gone_before_the_answer_comes_still_reports_it()
    {
        using var rig = OpenForm();
        var form = rig.FindAll<FeedbackPopup>().Single();
        form.SendFeedback("Ada", "ada@forge.example", "It is too hot.", "1");
        // The request is under way when its form goes, so the report must not depend on the form
        // still being there.
        form.Owner.Destroy();

        Assert.StartsWith("Your feedback was sent!", TakePrompt(rig));
    }

    [Fact]
    public void A_player_who_is_not_enjoying_the_game_is_led_to_the_form()
    {
        using var rig = StartWithSustain(3);
        Assert.True(Prompts(rig));
        Assert.Equal(1, Preferences.GetInt("rating_popup_check_4"));

        // "No" and then "Yes" opens the form, and Submit sends it empty. All four complaints come
        // together, and an empty email is told apart from an invalid one.
        Answer(rig, "No", "Yes", "Submit");
        Assert.Equal(
            "A name is required.\nA category is required.\nAn email is required.\nA message longer than 5 characters is required.\n",
            TakePrompt(rig));
        Assert.Empty(rig.Http.RequestsTo("/support"));
        // The milestone has had its question, so pressing again does not repeat it.
        Assert.False(Prompts(rig));
    }

    [Theory]
    [InlineData("Yes", "Yes", false)]
    [InlineData("Yes", "Never", false)]
    [InlineData("No", "Never", false)]
    [InlineData("No", "No", true)]
    public void Milestones_passed_together_ask_once_and_the_answer_decides_about_the_next(string enjoys, string then, bool asksAgain)
    {
        // 70 lies past more than one milestone, yet the second press below asks nothing more.
        using var rig = StartWithSustain(70);
        Assert.True(Prompts(rig));
        Answer(rig, enjoys, then);
        // The link opens just for "Yes" after "Yes". "No" followed by "Yes" is missing here
        // because it leads to the form instead.
        Assert.Equal(then == "Yes" ? 1 : 0, rig.Host.OpenedLinks.Count);
        Assert.False(Prompts(rig));

        // Brings the amount to 98, past a further milestone. It asks again only after "No" twice;
        // a "Yes" or "Never" as the second answer ends the questions.
        rig.Give("power_sustain", 28);
        Assert.Equal(asksAgain, Prompts(rig));
    }

    /// <summary>
    /// 3 is the first milestone, as the test that leads to the form shows, so 2 falls just short
    /// and 3 fails here for want of the feature.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Nothing_is_asked_before_a_milestone_or_without_the_feature(long held, bool isFeatureOn)
    {
        using var rig = StartWithSustain(held, isFeatureOn);
        Assert.False(Prompts(rig));
    }

    private static GameRig OpenForm()
    {
        var rig = new TestContent().Start();
        Answer(rig, "TabSettings", "Feedback");
        return rig;
    }

    private static GameRig StartWithSustain(long held, bool isFeatureOn = true)
    {
        var content = new TestContent().StartWith("power_sustain", held, "UpgradableItem");
        return (isFeatureOn ? content.Add(new RDFeature { reference = "rating_prompt" }) : content).Start();
    }

    /// <summary>
    /// Calls the detector directly and leaves an opened question on the screen, where Answer has to
    /// deal with it.
    /// </summary>
    private static bool Prompts(GameRig rig)
    {
        rig.FindAll<RatingPopupDetector>().Single().OnClickedPowerSustain();
        rig.Run(0.5);
        return rig.Shows(c_firstQuestion);
    }

    private static void Answer(GameRig rig, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            rig.Click(button);
            // Gives the next popup time to open before its button is looked for.
            rig.Run(0.5);
        }
    }

    private static string TakePrompt(GameRig rig)
    {
        // Waits for the popup instead of running a fixed time, as some messages come only with the
        // service's answer. Exactly one may be open then.
        rig.RunUntil(() => rig.FindAll<OkPopup>().Count > 0);
        var message = rig.FindAll<OkPopup>().Single().Message;
        Answer(rig, "OK");
        return message;
    }
}
