/*
 * Builds the store row's tree of nodes and, through the out arguments, fills the view fields that
 * Initialize and the periodic refresh write to.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Ads.Screens;

public sealed partial class AdsItemView
{
    // Wide enough for every label, so that the row keeps still while it counts down.
    private const float c_buttonWidth = 340;

    public static readonly Template<AdsItemView> Template = new(view =>
        Card(
            Row(Space.Small,
                Title().Wrapped(maxLines: 2).Into(out view.m_nameText).Grow(),
                Caption().Into(out view.m_quantityText).Unshrinking()),
            Bar(Tone.Progress, Sizes.ThinBar).Into(out view.m_quantityBar),
            Row(Space.Small,
                Column(Space.None, Caption().Into(out view.m_rewardTitleText), Body().Into(out view.m_rewardText)).Grow(),
                Action(view).Unshrinking()).Aligned(EAlign.End),
            Dot().Pinned(Corner.TopRight, -Space.Small, -Space.Small).Inactive().IntoObject(out view.m_redDotNotification)));

    /// <summary>
    /// The two captions share the place above the button: the refresh shows Boosted during a boost
    /// and Free otherwise. m_buttonText is the upper caption, while the button's own label is
    /// m_playAdsButton.m_buttonText, empty until a refresh sets it.
    /// </summary>
    private static Node Action(AdsItemView view) =>
        Column(Space.Tiny,
            Caption("Free").Centered().Into(out view.m_buttonText),
            Caption("Boosted").Centered().Inactive().Into(out view.m_activespeedBoostText2),
            Button("").MinWidth(c_buttonWidth).Into(out view.m_playAdsButton));
}
