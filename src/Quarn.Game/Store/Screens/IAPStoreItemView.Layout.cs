/*
 * Builds the row's parts and hands them to the fields that the other half of the class fills and
 * updates.
 */
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class IAPStoreItemView
{
    /// <summary>
    /// The button has no text until UdpatePrice sets the price or "Offline", and the red dot stays
    /// hidden until RefreshRedDotNotification finds the item untouched.
    /// </summary>
    public static readonly Template<IAPStoreItemView> Template = new(view =>
        Card(
            Row(Space.Small,
                Title().Wrapped(maxLines: 2).Into(out view.m_titleText).Grow(),
                InfoSpecialOfferPopupButton.Template.Into(out view.m_specialOfferInfoButton)),
            Row(Space.Small,
                Column(Space.None, Caption().Into(out view.m_rewardTitleText), Body().Into(out view.m_rewardText)).Grow(),
                Column(Space.Tiny,
                    Caption(tone: Tone.Accent).Centered().Into(out view.m_timerText),
                    Button("").Into(out view.m_storeItemButton)).Unshrinking())
                .Aligned(EAlign.End),
            Dot().Pinned(Corner.TopRight, -Space.Small, -Space.Small).Inactive().IntoObject(out view.m_redDotNotification)));
}
