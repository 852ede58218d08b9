using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings;

public sealed partial class FeedbackPopup
{
    // A dialog, so that a stray click beside it does not throw away what has been typed.
    public static readonly Template<FeedbackPopup> Template = new(view =>
        Dialog(view,
            TextField("Name").Into(out view.nameInputField),
            TextField("Email").Into(out view.emailInputField),
            Select().Into(out view.categoryDropDown),
            TextField("Message", lines: 7).Into(out view.feedbackInputField),
            Row(Space.Medium,
                Button("Cancel", ButtonStyle.Secondary).Grow().OnClick(view.OnCancelButtonPressed),
                Button("Submit").Grow().OnClick(view.OnSubmitClicked))));
}
