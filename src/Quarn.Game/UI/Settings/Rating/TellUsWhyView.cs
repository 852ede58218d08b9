namespace Quarn.Game.UI.Settings.Rating;

/// <summary>Invites a player who does not enjoy the game to say why.</summary>
public sealed class TellUsWhyView : RatingQuestionView
{
    public static readonly Template<TellUsWhyView> Template = new(view =>
        view.Layout("Would you tell us what we could do better?", offersNever: true));

    public override void OnClickYes()
    {
        if (Owner.Parent?.Get<CasualViewController>() is { } controller)
            FeedbackPopup.Create(controller, controller.Transform)?.Show();
        Hide();
    }
}
