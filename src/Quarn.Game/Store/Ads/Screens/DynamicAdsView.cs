using Quarn.Engine.Animation;
using Quarn.Game.UI.Anim;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.Store.Ads.Screens;

/// <summary>The orb of a dynamic ad: it rises out of a centre, circles it while it has an offer, and sinks back.</summary>
public sealed partial class DynamicAdsView : Component
{
    private const float c_dynamicAdRadius = 300;
    private const float c_showHideDuration = 1;

    private QuarnButton m_button = null!;
    private Image m_border = null!;
    private ParticleEmitter m_particleSystem = null!;
    private IPositionAnimator m_positionAnimator = null!;
    private PositionConstraint m_positionConstraint = null!;
    private DynamicAds? m_dynamicAds;
    private Action? m_onHideComplete;
    private EState m_state;

    private enum EState
    {
        Hidden,
        Showing,
        Shown,
        Hiding,
    }

    // All is set up here and not on the first frame: behind another tab, an orb can get its offer long before that.
    public void Initialize(Action<DynamicAds?> onButtonPressed, Transform positionConstraintSource, float startingZRotation)
    {
        m_button.Clicked += () => onButtonPressed(m_dynamicAds);
        m_positionConstraint.Source = positionConstraintSource;
        m_positionAnimator.SetRotation(new(0, 0, startingZRotation));
        Hide(animate: false);
    }

    public DynamicAds? GetDynamicAd() => m_dynamicAds;

    /// <summary>
    /// Gives the orb an offer, or with null takes it away. An orb that is on its way up or down gets there first.
    /// </summary>
    /// <param name="animate">Whether it sinks or vanishes. It always rises.</param>
    /// <param name="onHideCompleteCallback">Never called for an orb that is hidden already.</param>
    public void SetDynamicAdAndShow(DynamicAds? dynamicAd, bool animate = true, Action? onHideCompleteCallback = null)
    {
        m_dynamicAds = dynamicAd;
        if (dynamicAd is null && m_state != EState.Hidden)
            m_onHideComplete += onHideCompleteCallback;
        FollowOffer(animate);
    }

    protected override void OnFrame()
    {
        m_positionAnimator.UpdatePosition();
        m_button.Transform.LocalEulerAngles = -Transform.LocalEulerAngles;
    }

    private void FollowOffer(bool animate = true)
    {
        if (m_dynamicAds is null)
        {
            if (m_state == EState.Shown)
                Hide(animate);
        }
        else if (m_state != EState.Hiding)
        {
            Paint(m_dynamicAds);
            if (m_state == EState.Hidden)
                Show();
        }
    }

    private void Paint(DynamicAds ad)
    {
        m_button.Colors = m_button.Colors with
        {
            Normal = ad.orbNormalColor,
            Highlighted = ad.orbHighlighColor,
            Pressed = ad.orbPressedColor,
        };
        m_border.Color = m_particleSystem.StartColor = ad.orbBorderColor;
    }

    private void Show()
    {
        Enter(EState.Showing);
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.Notification);
        m_particleSystem.Play();
        Move(from: 0, to: 1, () =>
        {
            Enter(EState.Shown);
            FollowOffer();
        });
    }

    private void Hide(bool animate)
    {
        Enter(EState.Hiding);
        if (animate)
            Move(from: 1, to: 0, OnHidden);
        else
            OnHidden();
    }

    private void OnHidden()
    {
        Place(0);
        Enter(EState.Hidden);
        m_particleSystem.Stop();
        (var onHideComplete, m_onHideComplete) = (m_onHideComplete, null);
        onHideComplete?.Invoke();
        FollowOffer();
    }

    private void Enter(EState state)
    {
        m_state = state;
        m_button.Interactable = state == EState.Shown;
        m_button.Owner.SetActive(state != EState.Hidden);
    }

    private void Move(float from, float to, Action onArrived) =>
        BrelkAnim.Get().AnimateFloat(from, to, c_showHideDuration, Place, onArrived);

    private void Place(float shown)
    {
        var orb = m_button.Transform;
        (orb.AnchoredPosition, orb.LocalScale) = (orb.AnchoredPosition with { Y = shown * c_dynamicAdRadius }, new(shown));
    }
}
