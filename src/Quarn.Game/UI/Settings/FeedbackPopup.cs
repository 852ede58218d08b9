/*
 * Collects a name, email, category and message, checks them and sends them off as a ticket. Create
 * fills the category list through Setup but leaves showing to the caller. Submit reads the fields
 * and calls SendFeedback, which either shows every problem in one prompt or sends the ticket and
 * blocks further ones until OnAnswered. The answer, good or bad, brings up a prompt and hides the
 * form.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quarn.Game.UI.Settings;

/// <summary>The form from which a player sends a support ticket. It closes once the service has answered.</summary>
public sealed partial class FeedbackPopup : PopupView
{
    public const string TemplateName = "FeedbackPopup";

    private const string c_subject = "Quarn Forge issue";
    /// <summary>
    /// Six characters pass and five do not, which is what the prompt's "longer than 5" says.
    /// </summary>
    private const int c_shortestMessage = 6;

    /// <summary>With the ids that the support service files them under. The first is only a prompt, and has none.</summary>
    private static readonly (string Name, int Id)[] s_categories =
    [
        ("- Category -", -1),
        ("Account", 2),
        ("General Inquiry", 3),
        ("In-App Purchases", 5),
        ("Report a Bug", 7),
        ("Report Cheating", 4),
        ("Suggestions", 1),
    ];

    /// <summary>
    /// Runs parallel to feedbackCategoryNames: the dropdown's position is used as the index here,
    /// so both lists must keep the same order.
    /// </summary>
    private readonly List<int> feedbackCategoryIDs = [];
    private readonly List<string> feedbackCategoryNames = [];

    private TextInput nameInputField = null!;
    private TextInput emailInputField = null!;
    private TextInput feedbackInputField = null!;
    private Dropdown categoryDropDown = null!;
    private bool sendingFeedback;

    /// <summary>
    /// The whole text must match, and it must end in a dot and 2 to 8 plain letters. A domain
    /// without a dot fails, and so does one with a nine-letter ending.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z0-9._%+-]+@[A-Za-z0-9.-]+\.[A-Za-z]{2,8}$")]
    private static partial Regex EmailRegex { get; }

    /// <summary>Makes the form, without showing it.</summary>
    public static FeedbackPopup? Create(CasualViewController controller, Transform parent)
    {
        var form = Create(TemplateName, parent, allowBackButtonDismiss: true, controller) as FeedbackPopup;
        form?.Setup();
        return form;
    }

    public void Setup()
    {
        // Emptied first, as the dropdown is below, so that a second call does not list every
        // category twice.
        feedbackCategoryIDs.Clear();
        feedbackCategoryNames.Clear();
        foreach (var (name, id) in s_categories)
        {
            feedbackCategoryIDs.Add(id);
            feedbackCategoryNames.Add(name);
        }
        categoryDropDown.ClearOptions();
        categoryDropDown.AddOptions(feedbackCategoryNames);
    }

    public void OnSubmitClicked()
    {
        var index = categoryDropDown.Value;
        // Position 4, "Report a Bug", gives "7". Position 0 is the prompt and gives an empty
        // string, as does any position out of range, and ProblemsWith then reports the category as
        // missing.
        var category = index > 0 && index < feedbackCategoryIDs.Count
            ? feedbackCategoryIDs[index].ToString(CultureInfo.InvariantCulture)
            : "";
        SendFeedback(nameInputField.Text, emailInputField.Text, feedbackInputField.Text, category);
    }

    public void OnCancelButtonPressed() => Hide();

    public void SendFeedback(string name, string email, string feedback, string category)
    {
        // Until the service answers, further presses on Submit are dropped, so a double click
        // sends one ticket.
        if (sendingFeedback)
            return;
        // The problems are joined, each with its own line break, so the player sees them all at
        // once. An empty name with the message "Hello" gives two lines if the rest is right, and
        // no problems give an empty string, which lets the ticket through.
        if (string.Concat(ProblemsWith(name, email, feedback, category)) is { Length: > 0 } problems)
        {
            ShowPrompt(problems);
            return;
        }

        sendingFeedback = true;
        QuarnGame.Get().aid.SendFeedback(name, email, feedback, category, c_subject, OnAnswered);
    }

    /// <summary>
    /// The prompt is placed under the controller rather than under this form, so it can stay up
    /// when OnAnswered hides the form. The controller must not be null here.
    /// </summary>
    public void ShowPrompt(string text) => OkPopup.CreateWithOk(m_controller, m_controller!.Transform, text, null);

    private static IEnumerable<string> ProblemsWith(string name, string email, string feedback, string category)
    {
        if (name == "")
            yield return "A name is required.\n";
        if (category == "")
            yield return "A category is required.\n";
        // An empty email never matches the pattern either, so it is told apart here to get its own
        // wording.
        if (!EmailRegex.IsMatch(email))
            yield return email == "" ? "An email is required.\n" : "A valid email is required.\n";
        if (feedback.Length < c_shortestMessage)
            yield return "A message longer than 5 characters is required.\n";
    }

    private void OnAnswered(bool isError, string? responseText)
    {
        // Reset on failure as well as success, or the form could not send again.
        sendingFeedback = false;
        ShowPrompt(isError
            ? "There was an error sending the feedback!\nPlease try again later."
            : "Your feedback was sent!\nWe'll get back to you shortly.");
        if (isError)
            EngineLog.Error("Feedback failed to send: " + responseText);
        Hide();
    }
}
