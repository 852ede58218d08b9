using Quarn.Game.Core.Diagnostics;
using Quarn.Game.Social.Screens;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Screens;
using Quarn.Game.UI.Settings.Rating;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.UI.Shell;

public sealed partial class ConstructionViewController
{
    // Popups become further children of the root, and so lie over both screens.
    public static readonly Template<ConstructionViewController> Template = new(view =>
    {
        var production = ConstructionTabController.Screen(HeaderItems()).Into(out view.m_mainTabController);
        view.WirePowerWidgets();
        return Node.Group(
            Panel(Tone.Background).Filling(),
            production.Filling().IntoTransform(out view.m_constructionViewTransform),
            Node.Group().Named("Zone").Filling().IntoTransform(out view.m_zoneViewTransform),
            FrameCounter().Inactive().IntoObject(out view.m_fpsDisplay)).Also(new RatingPopupDetector()).Also(new AdLoader());
    });

    /// <summary>What stands at the right of the header on every tab, from left to right.</summary>
    private static Node[] HeaderItems() =>
    [
        GemsCountView.Template,
        InboxView.Template,
    ];

    private static Node FrameCounter() =>
        Chip(Caption(tone: Tone.Good).Into(out var rate), Caption("FPS"))
            .Pinned(Corner.Top, up: -Space.Tiny).Fitted().Also(new FPSCounterView(rate));
}
