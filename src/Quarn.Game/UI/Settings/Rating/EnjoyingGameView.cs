/*
 * Asks whether the player enjoys the game and moves on by the answer: Yes to RatingPopupView, No
 * to TellUsWhyView. Both go through GoOnTo, which opens the next question and hides this one.
 */
namespace Quarn.Game.UI.Settings.Rating;

/// <summary>The first question, which leads to the store or to the feedback form.</summary>
public sealed class EnjoyingGameView : RatingQuestionView
{
    public static readonly Template<EnjoyingGameView> Template = new(view =>
        view.Layout("Are you enjoying Quarn Foundry?", offersNever: false));

    private readonly ITemplate<RatingPopupView> ratingPopupViewTemplate = RatingPopupView.Template;
    private readonly ITemplate<TellUsWhyView> tellUsWhyPopupViewTemplate = TellUsWhyView.Template;

    public override void OnClickYes() => GoOnTo(ratingPopupViewTemplate);

    public override void OnClickNo() => GoOnTo(tellUsWhyPopupViewTemplate);

    private void GoOnTo(ITemplate<RatingQuestionView> next)
    {
        // The next question goes to this view's parent, not to the view that is about to hide.
        Ask(next, Owner.Parent);
        Hide();
    }
}
