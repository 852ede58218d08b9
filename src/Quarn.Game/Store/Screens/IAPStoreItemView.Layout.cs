using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class IAPStoreItemView
{
    public static readonly Template<IAPStoreItemView> Template = new(view =>
        Card(
            Row(Space.Small,
                Title().Wrapped(maxLines: 2).Into(out view.m_titleText).Grow(),
                InfoSpecialOfferPopupButton.Template.Into(out view.m_specialOfferInfoButton)),
            Row(Space.Small,
                Figure("Rewards", Body().Into(out view.m_rewardText)).Grow(),
                Column(Space.Tiny, Timer(view), Button("").OnClick(view.OnBuyItem).Into(out view.m_storeItemButton)).Unshrinking())
                .Aligned(EAlign.End),
            Dot().Pinned(Corner.TopRight, -Space.Small, -Space.Small).Inactive().IntoObject(out view.m_redDotNotification)));

    private static Node Timer(IAPStoreItemView view) =>
        Row(Space.Tiny, Icon("TimerSand", Tone.Accent, Sizes.SmallIcon), Caption(tone: Tone.Accent).Into(out view.m_timerText))
            .Justified(EAlign.Center).Inactive().IntoObject(out view.m_timer);
}
