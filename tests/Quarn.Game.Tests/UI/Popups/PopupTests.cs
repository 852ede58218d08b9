/*
 * Checks the popups that ask, tell, wait or show pictures: which callback an answer runs, how
 * often, and when the popup is gone. Ask opens a question with OK and Cancel, and Noting makes
 * callbacks that write a word to m_calls, so the list tells both which of them ran and in what
 * number. The test framework makes a new instance for each case, so game and list start afresh.
 * Popups close over some time, so the tests run the game before they look for what is left.
 */
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Views;
using static Quarn.Game.Store.Stores;
using static Quarn.Game.UI.Views.CasualViewMutex.Label;

namespace Quarn.Game.Tests.UI.Popups;

public sealed class PopupTests : IDisposable
{
    private readonly GameRig m_rig = new TestContent().Start();
    private readonly GDCasualViewController m_views = SceneLoader.Find<GDCasualViewController>()!;
    private readonly List<string> m_calls = [];

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// A null button stands for the back key, which closes the question without running either
    /// callback.
    /// </summary>
    [Theory]
    [InlineData("OK", "ok")]
    [InlineData("Cancel", "cancel")]
    [InlineData(null, "")]
    public void AQuestionRunsOnlyTheCallbackOfItsAnswerAndFreesItsGroup(string? button, string expected)
    {
        var mutex = m_views.viewMutexHandler;
        Assert.True(mutex.TryAcquireMutex(OKPromptPopups));
        var popup = Ask("Sure?");
        mutex.ReleaseWhenDestroyed(OKPromptPopups, popup);
        // A request for several labels is all or nothing: one of the two is taken, so neither is
        // given, and the next line can still take the free one.
        Assert.False(mutex.TryAcquireMutex(OKPromptPopups | CoreTabPopups));
        Assert.True(mutex.TryAcquireMutex(CoreTabPopups));

        if (button is null)
            m_rig.PressBack();
        else
            m_rig.Click(button);
        // A late press on a question already answered must add nothing; otherwise the case of
        // Cancel would read "cancelok".
        popup.OnOkButtonPressed();
        m_rig.Run(0.5);

        Assert.Equal(expected, string.Concat(m_calls));
        Assert.True(popup.IsDestroyed);
        // The first request succeeds because the popup's end released the group; the second fails
        // because the first now holds it.
        Assert.True(mutex.TryAcquireMutex(OKPromptPopups));
        Assert.False(mutex.TryAcquireMutex(OKPromptPopups));
    }

    [Fact]
    public void AnOkClickedTwiceAsThePopupAppearsAnswersOnce()
    {
        var popup = Ask("Sure?");
        // A single step leaves the popup still on its way in, which is the state in which a double
        // click would reach it.
        m_rig.Step();
        Assert.Equal(CasualViewBase.ViewState.Showing, popup.m_currentState);
        m_rig.Click("OK");
        // The second click may find the button already out of reach. Both ways are fine as long as
        // one answer is noted.
        if (m_rig.CanClick("OK"))
            m_rig.Click("OK");
        m_rig.Run(1);

        Assert.Equal(["ok"], m_calls);
    }

    [Fact]
    public void TheBackKeyClosesTheTopmostLivePopupThatAllowsIt()
    {
        OkPopup[] popups = [Ask("lowest"), Ask("lower"), Ask("destroyed"), Ask("firm", allowsBack: false)];
        // The search goes from the top down: "firm" refuses the back key, "destroyed" is gone, so
        // "lower" is the one that closes.
        popups[2].Owner.Destroy();

        Assert.True(m_views.HandleBackButtonPress());
        m_rig.Run(0.5);
        Assert.Equal(["lowest", "firm"], m_rig.FindAll<OkPopup>().Select(popup => popup.Message));
        // This takes "lowest", after which just "firm" is left and the key finds nothing to close.
        Assert.True(m_views.HandleBackButtonPress());
        Assert.False(m_views.HandleBackButtonPress());
    }

    [Theory]
    [InlineData("confirm", "True")]
    [InlineData("Confirm", "False")]
    [InlineData(" confirm", "False")]
    public void TheCallbackCanStillReadWhatWasTyped(string typed, string isValid)
    {
        // Declared apart from its assignment because Check reads it; the callback runs on the
        // click, when it has long been set.
        OkPopup popup = null!;
        popup = OkPopup.CreateWithOk(
            m_views, m_views.Transform, "Delete?", ConfirmDeleteUserView.Template, Check, templatePath: "OKPopupTemplate")!;
        m_rig.Fill(popup.content!, typed);
        m_rig.Click("OK");
        m_rig.Run(0.5);
        Assert.Equal([isValid], m_calls);

        // Runs as the OK callback, so the content with the typed text must still be alive at that
        // moment. The word has to match exactly: a capital or a leading space makes it False.
        void Check() => m_calls.Add($"{popup.content!.Get<ConfirmDeleteUserView>()!.ConfirmTextValid()}");
    }

    [Theory]
    [InlineData("Nothing", "Popup template not found")]
    [InlineData("PopupContents/ErrorContent", "Popup template does not have Popup component")]
    public void ANameThatIsNoPopupOpensNothing(string template, string error)
    {
        Assert.Null(OkPopup.CreateWithOk(m_views, m_views.Transform, "", null, templatePath: template));
        // The two cases fail at different steps, a template that is not found and one that lacks
        // the component, and each has its own message.
        Assert.Contains(error, m_rig.Log.Errors);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "toast")]
    public void AToastLetsThePlayerPlayAndLeavesByItselfOrByItsButton(bool pressed, string expected)
    {
        Ask("Sure?");
        var toast = OKPopupNotification.CreateWithOk(m_views, m_views.Transform, "News", null, Noting("toast"), "Continue")!;
        m_rig.Run(1);
        // The question beneath stays clickable while the toast is up, so the toast does not block
        // the screen.
        Assert.True(m_rig.CanClick("Cancel") && m_rig.CanClick("Continue"));
        if (pressed)
            m_rig.Click("Continue");
        // This brings the time to 2.9 seconds, when an untouched toast is still there; half a
        // second later it has left. A pressed one is gone by now.
        m_rig.Run(1.9);
        Assert.Equal(pressed, toast.IsDestroyed);
        m_rig.Run(0.5);

        Assert.True(toast.IsDestroyed);
        // A toast that leaves by itself does not run its callback; the button does.
        Assert.Equal(expected, string.Concat(m_calls));
        Assert.Empty(m_rig.Log.Faults);
    }

    [Fact]
    public void AnOnlineOnlySceneReportsTheLostNetworkOnceAndRetriesOnce()
    {
        m_views.SetViewAsOnlineOnly(Noting("left"));
        m_rig.Run(2);
        Assert.Empty(m_rig.FindAll<OkPopup>());

        m_rig.ServicesAreUp = false;
        // The services stay down for long enough to be noticed many times over, yet a single popup
        // may be open at the end.
        m_rig.Run(90, 0.25f);
        var popup = Assert.Single(m_rig.FindAll<NetworkErrorPopup>());
        m_rig.Click("Retry");
        m_rig.Run(1.5);
        // The second press comes while the first attempt is still connecting, and must not start
        // another. As the services stay down, the attempt ends in the leaving callback, once.
        m_rig.Click("Retry");
        Assert.Equal(("Connecting ...", 0), (popup.Message, m_calls.Count));
        m_rig.Run(4);
        Assert.Equal(["left"], m_calls);
        Assert.Empty(m_rig.FindAll<OkPopup>());
    }

    [Theory]
    [InlineData(PurchaseResult.Success, false, "Transaction Successful.", true)]
    [InlineData(PurchaseResult.Cancelled, true, "Purchase was cancelled.", false)]
    [InlineData(PurchaseResult.InvalidItem, false, "try again later. InvalidItem", false)]
    public void APurchaseEndsInItsResultWhetherOrNotThePlayerWaited(
        PurchaseResult result, bool closesWait, string words, bool hasEmblem)
    {
        Action<bool, PurchaseResult> finish = null!;
        // Keeps the completion callback instead of calling it, so the test decides when the
        // purchase ends: after the player closed the waiting popup or while it is still open.
        m_views.AwaitPurchase(done => finish = done, (_, told) => m_calls.Add($"{told}"));
        if (closesWait)
            m_rig.Click("Ok");
        m_rig.Run(0.5);
        finish(result == PurchaseResult.Success, result);
        m_rig.Run(0.5);

        // One popup, the result, is left in both cases: the waiting one is gone even if the player
        // did not close it.
        var popup = Assert.Single(m_rig.FindAll<OkPopup>());
        Assert.Contains(words, popup.Message);
        Assert.Equal(hasEmblem, popup.content is not null);
        Assert.Equal([$"{result}"], m_calls);
        Assert.Empty(m_rig.Host.OpenedLinks);
    }

    [Theory]
    [InlineData("https://example.org/news.png", true)]
    [InlineData("file:///news.png", false)]
    public void APictureIsFetchedOnlyFromTheWeb(string address, bool arrives)
    {
        m_rig.Http.On("news.png").Reply(Renderer.Capture().ToPng());
        var popup = URLImagePopup.Create(m_views, m_views.Transform, address, Noting("closed"))!;
        m_rig.Run(1);
        // The bitmap alone does not count; the image must also be plain white, so that the picture
        // shows in its own colours.
        Assert.Equal(
            arrives,
            popup.Owner.GetAllInChildren<Image>().Any(image => image.Sprite?.Bitmap is not null && image.Color == Color.White));

        m_rig.Click("Close");
        m_rig.Run(0.5);
        Assert.Equal(["closed"], m_calls);
    }

    [Fact]
    public void TheCarouselGoesRoundBothWays()
    {
        string[] pictures = ["Anvil", "Factory", "Flask"];
        var popup = CarouselPopup.Create(m_views, m_views.Transform, [.. pictures])!;
        popup.Show();
        // Starting at page 0, left goes round to 2, right goes round to 0 and right again leads to
        // 1.
        foreach (var (arrow, page) in new[] { ("ChevronLeft", 2), ("ChevronRight", 0), ("ChevronRight", 1) })
        {
            m_rig.Click(arrow, near: popup);
            Assert.Contains(popup.Owner.GetAllInChildren<Image>(), image => image.Sprite?.Name == Sprite.Icon(pictures[page]).Name);
            // Hidden dots are left out before counting, so the place of the active dot among the
            // rest is the page number.
            var dots = m_rig.Find("Dots", near: popup).Children.Where(dot => dot.ActiveSelf).ToList();
            Assert.Equal((3, page), (dots.Count, dots.FindIndex(dot => dot.Name == "ActiveDot")));
        }
    }

    private OkPopup Ask(string message, bool allowsBack = true) => OkPopup.CreateWithOkCancel(
        m_views, m_views.Transform, message, null, Noting("ok"), Noting("cancel"), allowBackButtonDismiss: allowsBack)!;

    /// <summary>
    /// Gives back an action and notes nothing yet; the word is added each time the action runs.
    /// </summary>
    private Action Noting(string call) => () => m_calls.Add(call);
}
