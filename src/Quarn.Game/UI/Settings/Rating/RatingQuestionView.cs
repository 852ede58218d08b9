/*
 * Creates, initialises and shows a rating question from its template, and closes it on No or
 * Never; a subclass decides what Yes does.
 */
namespace Quarn.Game.UI.Settings.Rating;

/// <summary>One question of the rating prompt. Any answer closes it.</summary>
public abstract partial class RatingQuestionView : CasualViewBase
{
    public static void Ask(ITemplate<RatingQuestionView> template, SceneObject? parent)
    {
        var question = template.Instantiate(parent);
        question.Init();
        question.Show();
    }

    public void Init() => Initialize();

    public abstract void OnClickYes();

    public virtual void OnClickNo() => Hide();

    /// <summary>
    /// RatingPopupView calls this from Yes as well, so agreeing to rate also ends the asking.
    /// </summary>
    public void OnClickNeverAgain()
    {
        RatingPopupDetector.NeverAskAgain();
        Hide();
    }
}
