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
    private float m_startingZRotation;
    private Transform m_positionConstraintSource = null!;

    // An orb counts as shown while its button can be pressed: it is not yet while rising, and no longer while sinking.
    private bool IsShown => m_button.Interactable;

    // All is set up here and not on the first frame: an offer that begins under the splash screen, or while the player is on
    // another tab, reaches its orb before that, and the clearing that hides a new orb would then throw the offer away, which
    // could then not be claimed until another offer came or went.
    public void Initialize(Action<DynamicAds?> onButtonPressed, Transform positionConstraintSource, float startingZRotation)
    {
        m_button.Clicked += () => onButtonPressed(m_dynamicAds);
        (m_positionConstraintSource, m_startingZRotation) = (positionConstraintSource, startingZRotation);
        m_positionConstraint.Source = m_positionConstraintSource;
        m_positionAnimator.SetPosition(Transform.WorldPosition);
        m_positionAnimator.SetRotation(new(0, 0, m_startingZRotation));
        SetDynamicAdAndShow(null, animate: false);
    }

    public DynamicAds? GetDynamicAd() => m_dynamicAds;

    /// <summary>Gives the orb an offer, or with null takes it away.</summary>
    /// <param name="animate">Whether it sinks or vanishes. It always rises.</param>
    /// <param name="onHideCompleteCallback">Never called for an orb that is not shown.</param>
    public void SetDynamicAdAndShow(DynamicAds? dynamicAd, bool animate = true, Action? onHideCompleteCallback = null)
    {
        m_dynamicAds = dynamicAd;
        if (dynamicAd is not null)
        {
            if (!IsShown)
                Show();
            Paint(dynamicAd);
        }
        else if (IsShown)
            Hide(animate, onHideCompleteCallback);
    }

    protected override void OnFrame() => m_positionAnimator.UpdatePosition();

    protected override void OnDestroyed() => m_button.RemoveAllListeners();

    private void Paint(DynamicAds ad)
    {
        m_button.Colors = m_button.Colors with
        {
            Normal = ad.orbNormalColor,
            Highlighted = ad.orbHighlighColor,
            Pressed = ad.orbPressedColor,
        };
        m_border.Color = ad.orbBorderColor;
    }

    private void Show()
    {
        QuarnSoundController.PlaySoundEvent(GDSoundEvents.EventKey.Notification);
        m_particleSystem.Play();
        Move(from: 0, to: 1, () => m_button.Interactable = true);
    }

    private void Hide(bool animate, Action? onHideComplete)
    {
        m_button.Interactable = false;
        if (animate)
            Move(from: 1, to: 0, OnHidden);
        else
        {
            Place(0);
            OnHidden();
        }

        void OnHidden()
        {
            m_particleSystem.Stop();
            onHideComplete?.Invoke();
        }
    }

    private void Move(float from, float to, Action onArrived) =>
        BrelkAnim.Get().AnimateFloat(from, to, c_showHideDuration, Place, onArrived);

    private void Place(float shown)
    {
        var orb = m_button.Transform;
        (orb.AnchoredPosition, orb.LocalScale) = (orb.AnchoredPosition with { Y = shown * c_dynamicAdRadius }, new(shown));
    }
}
