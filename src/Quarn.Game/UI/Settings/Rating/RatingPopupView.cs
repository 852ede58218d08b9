namespace Quarn.Game.UI.Settings.Rating;

/// <summary>Invites a player who enjoys the game to rate it. One who has done so is not asked again.</summary>
public sealed class RatingPopupView : RatingQuestionView
{
    public static readonly Template<RatingPopupView> Template = new(view =>
        view.Layout("Would you rate us in the store?", offersNever: true));

    public override void OnClickYes()
    {
        GDCasualViewController.OpenStoreApp();
        OnClickNeverAgain();
    }
}
