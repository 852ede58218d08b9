/*
 * Builds the dialog that the rating questions share, with the three answer handlers wired to its
 * buttons; the Never button is left out unless offersNever is true.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Settings.Rating;

public abstract partial class RatingQuestionView
{
    protected Node Layout(string question, bool offersNever) =>
        Dialog(this,
                Title(question).Wrapped().Centered(),
                Row(Space.Medium,
                    Button("No", ButtonStyle.Secondary).Grow().OnClick(OnClickNo), Button("Yes").Grow().OnClick(OnClickYes)),
                offersNever ? Button("Never", ButtonStyle.Raised).OnClick(OnClickNeverAgain) : null)
            .Set(view => view.destroyOnHideFinish = true);
}
