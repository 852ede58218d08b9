namespace Quarn.Game.UI.Views;

/// <summary>A child item that fades instead of moving. It takes no notice of the delays.</summary>
public class CasualViewFadeItem : CasualViewItem
{
    public AlphaGroup? m_FadeGroup;

    public void UpdateAlpha(float value) => m_FadeGroup?.Alpha = value;

    public void UpdateAlphaDown(float value) => UpdateAlpha(1 - value);

    protected override void OnShow(Action? onShowComplete)
    {
        UpdateAlpha(0);
        Owner.SetActive(true);
        brelkAnim.AnimateFloat(0, 1, ShowAnimationDuration, UpdateAlpha, Finish, curveType: ShowAnimationEaseType);

        void Finish()
        {
            UpdateAlpha(1);
            OnShowFinished(onShowComplete);
        }
    }

    protected override void OnHide(Action? onHideComplete)
    {
        if (IsDestroyed)
            OnHideFinished(onHideComplete);
        else
            brelkAnim.AnimateFloat(0, 1, HideAnimationDuration, UpdateAlphaDown, Finish, curveType: HideAnimationEaseType);

        void Finish()
        {
            UpdateAlpha(0);
            OnHideFinished(onHideComplete);
        }
    }
}

/// <summary>The fading child item under the name that the game's own widgets go by.</summary>
public sealed class GDFadeViewItem : CasualViewFadeItem;
