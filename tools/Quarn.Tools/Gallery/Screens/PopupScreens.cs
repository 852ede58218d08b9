/*
 * Lists pictures of the shared popups, opened directly on the game's view controller instead of by
 * playing towards them. Popup covers those that need one call; the picture and info popups have
 * methods that first lay out a button or set up the reply to a download. The info popup is drawn
 * at each of six places, bare and full, which makes twelve screens.
 */
using System.Numerics;
using Quarn.Engine.Drawing;
using Quarn.Engine.Tree;
using Quarn.Game.Data.Definitions;
using Quarn.Game.Data.Records;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Views;
using static Quarn.Game.Store.Stores;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The popups that every part of the game shares.</summary>
internal sealed class PopupScreens : IScreenSet
{
    /// <summary>
    /// Repeated to get long texts: 16 times in the announcement, 12 in the full info popup.
    /// </summary>
    private const string c_news = "The night shift has relit the third furnace, and the rails to the slag fields are clear again.";
    /// <summary>
    /// Stands both in the canned reply and in what the popup asks for; the two must be the same, or
    /// the popup gets no picture.
    /// </summary>
    private const string c_pictureAddress = "https://example.org/news.png";

    public IEnumerable<Screen> Screens =>
    [
        Popup("ok", views => OkPopup.CreateWithOk(
            views, views.Transform, "There is a New Version of the game.", null, okText: "Update")),
        Popup("small", views => OkPopup.CreateWithOkCancel(
            views, views.Transform, "Are you sure you want to convert x120 Slag for x4 Ingot?", null,
            templatePath: "OkPopupTemplateSmall")),
        Popup("delete", views => OkPopup.CreateWithOkCancel(
            views, views.Transform, "Type \"confirm\" to delete your account.", ConfirmDeleteUserView.Template)),
        Popup("announcement", views => OKPopupMessage.CreateWithOk(
            views, views.Transform, string.Join('\n', Enumerable.Repeat(c_news, 16)), null, okText: "Continue")),
        Popup("toast", views => OKPopupNotification.CreateWithOk(
            views, views.Transform, "New Research tab unlocked", null, okText: "Continue")),
        Popup("network", views => NetworkErrorPopup.Create(views, views.Transform)),
        Popup("purchase-wait", views => views.AwaitPurchase(_ => { }, null)),
        Popup("purchase-success", views => views.ShowPurchaseResultPopup(true, PurchaseResult.Success)),
        Popup("purchase-error", views => views.ShowPurchaseResultPopup(false, PurchaseResult.StoreNotAvailable)),
        Popup("carousel", views => CarouselPopup.Create(views, views.Transform, ["Anvil", "Factory", "Flask"])!.Show()),
        new("popup-picture", OpenPicture) { SettleSeconds = 1 },
        new("popup-info", OpenInfo),
        .. InfoPlaces.SelectMany(place => new[]
        {
            new Screen($"popup-info-{place.Name}-bare", rig => OpenInfoAt(rig, place.At, full: false)),
            new Screen($"popup-info-{place.Name}-full", rig => OpenInfoAt(rig, place.At, full: true)) { SettleSeconds = 1 },
        }),
    ];

    // Where a button may stand: beside each edge, and just either side of the middle, where the popup has the least room.
    private static readonly (string Name, Vector2 At)[] InfoPlaces =
    [
        ("left", new(-420, 300)), ("right", new(420, -300)), ("middle", new(40, 40)), ("middle-right", new(-40, -40)),
        ("top", new(-200, 880)), ("bottom", new(200, -880)),
    ];

    /// <summary>
    /// The controller is looked up when the screen opens, not when the list is built, as there is
    /// no game before then.
    /// </summary>
    private static Screen Popup(string name, Action<GDCasualViewController> open) => new($"popup-{name}", _ => open(Views()));

    private static GDCasualViewController Views() => SceneLoader.Find<GDCasualViewController>()!;

    private static void OpenPicture(GameRig rig)
    {
        // The downloaded picture is made on the spot: a title screen is shown for half a second,
        // captured and set as the reply. It is destroyed before the popup opens, so that it does
        // not stand behind it.
        var title = Ui.TitleScreen().On(Tone.Background).Object;
        title.SetParent(Views().Owner);
        rig.Run(0.5);
        // The reply must be in place before the popup is created, since the popup asks for this
        // address.
        rig.Http.On(c_pictureAddress).Reply(Renderer.Capture().ToPng());
        title.Destroy();
        URLImagePopup.Create(Views(), Views().Transform, c_pictureAddress);
    }

    // The bare popup holds a line of text; the full one a picture, more text than it shows at once and its dusting panel.
    private static void OpenInfoAt(GameRig rig, Vector2 at, bool full)
    {
        // Set before the click below, which opens the popup that asks for the picture. What is
        // captured here is the game as it stands, before the button is added.
        if (full)
            rig.Http.On(c_pictureAddress).Reply(Renderer.Capture().ToPng());
        var ingot = new Tag();
        // The verbatim string joins the copies with a backslash and an "n", two characters, where
        // the announcement uses real line breaks. The dust amount, 25 or 0, decides whether the
        // dusting panel has anything to offer.
        ingot.Initialize(new RDTag
        {
            reference = "ingot",
            infoText = full ? string.Join(@"\n", Enumerable.Repeat(c_news, 12)) : "Heavy, and warm for a day after the furnace.",
            infoImageSource = full ? c_pictureAddress : "",
            dustOutputAmount = full ? 25 : 0,
        });
        // The button is placed before it is clicked, because the popup finds its room from where
        // the button stands.
        var button = InfoPopupButton.Template.Instantiate(Views().Owner);
        button.Transform.LocalPosition = new(at, 0);
        button.Initialize(Views(), ingot);
        rig.Click(button);
    }

    /// <summary>
    /// The same popup with the button left where its template puts it, with a text of one sentence,
    /// some dust and no picture.
    /// </summary>
    private static void OpenInfo(GameRig rig)
    {
        var ingot = new Tag();
        ingot.Initialize(new RDTag { reference = "ingot", infoText = c_news, dustOutputAmount = 25 });
        var button = InfoPopupButton.Template.Instantiate(Views().Owner);
        button.Initialize(Views(), ingot);
        rig.Click(button);
    }
}
