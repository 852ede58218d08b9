/*
 * Checks the popup that tells about an item: where it opens beside its button, how much of its
 * text it shows, which picture sources it takes and how dusting from it changes what is held. The
 * tests run on a game started with a little made-up content, and ButtonOfIngot places the button
 * they press under the scene's view controller. Where a test needs another text or picture, it
 * rewrites the ingot's reference data before pressing, as the popup is filled from there. Presses
 * are followed by a run of the game wherever the popup needs time to open or close.
 */
using Quarn.Engine.Controls;
using Quarn.Game.UI.Popups;
using Quarn.Game.UI.Views;

namespace Quarn.Game.Tests.UI.Popups;

public sealed class InfoPopupTests : IDisposable
{
    /// <summary>
    /// The info text is a verbatim string, so it holds a backslash and an n; the tests expect a
    /// real line break in the popup, so the change is made on the way there. Each ingot gives 400
    /// dust, which makes 2,000 out of five.
    /// </summary>
    private readonly GameRig m_rig = new TestContent()
        .Tag("ingot", "dust")
        .Edit<RDTag>("ingot", tag => (tag.infoText, tag.dustOutputAmount) = (@"Heavy.\nWarm.", 400))
        .Edit<RDTag>("dust", tag => tag.readableName = "Soot")
        .Edit<RDResearchSystem>("research", system => system.dustOutputItem = "dust")
        .Start();

    /// <summary>
    /// Field initializers run in the order written, so the game has started by the time its scene
    /// is searched. Moved above the rig, this would look for a controller too early.
    /// </summary>
    private readonly CasualViewController m_views = SceneLoader.Find<CasualViewController>()!;

    public void Dispose() => m_rig.Dispose();

    // Beside the middle the popup has the least room; it holds a picture, more text than it shows and its dusting panel.
    [Theory]
    [InlineData(-400, 700, InfoPopupPivot.TopLeft)]
    [InlineData(400, 700, InfoPopupPivot.TopRight)]
    [InlineData(60, -700, InfoPopupPivot.BottomRight)]
    [InlineData(0, -700, InfoPopupPivot.BottomLeft)]
    [InlineData(40, 40, InfoPopupPivot.TopLeft)]
    [InlineData(-40, -40, InfoPopupPivot.TopLeft)]
    [InlineData(50, -50, InfoPopupPivot.BottomRight)]
    public void ItOpensBesideItsButtonTowardsTheMiddleAndStaysOnTheScreen(float x, float y, InfoPopupPivot pivot)
    {
        m_rig.Http.On("ingot.png").Reply(Renderer.Capture().ToPng());
        var ingot = m_rig.Game.dataCacheController.tagsCache.FindOrCreate("ingot")!;
        ingot.m_referenceData.infoImageSource = "https://example.org/ingot.png";
        // 200 times 12 characters make 2,400, against the 480 that the next test expects to fit.
        ingot.m_referenceData.infoText = string.Concat(Enumerable.Repeat("Many words. ", 200));
        m_rig.Give("ingot", 5);
        var button = ButtonOfIngot();
        button.Transform.LocalPosition = new(x, y, 0);
        m_rig.Click(button);
        m_rig.Run(1);

        // The cases near the middle enclose the border where the side changes: 40, 40 and -40, -40
        // both give TopLeft, but 50, -50 already gives BottomRight.
        Assert.Equal(pivot, InfoPopupView.GetPivotFromLocation(button.Transform));
        // A left pivot puts the popup 43 to the right of the button and a right pivot 43 to its
        // left: a button at -400 has it at -357, one at 400 at 357. Its height is the button's
        // own.
        var gap = pivot is InfoPopupPivot.TopLeft or InfoPopupPivot.BottomLeft ? 43 : -43;
        var place = Assert.Single(m_rig.FindAll<InfoPopupView>()).VisiblePosition;
        Assert.Equal(x + gap, place.X, 0.01);
        Assert.Equal(y, place.Y, 0.01);
        Assert.True(m_rig.CanClick("Plus"));
        Assert.Empty(m_rig.LayoutFaults());
    }

    // A research's or a zone's story of a dozen lines, beside a button near the top or the foot of the screen, where there is
    // room for all of it: none of it is left to scroll to, cut at the box's top or foot.
    [Theory]
    [InlineData(-400, 700)]
    [InlineData(400, -700)]
    public void WhereTheScreenHasRoomItShowsItsWholeText(float x, float y)
    {
        m_rig.Game.dataCacheController.tagsCache.FindOrCreate("ingot")!.m_referenceData.infoText =
            string.Concat(Enumerable.Repeat("Many words. ", 40));
        var button = ButtonOfIngot();
        button.Transform.LocalPosition = new(x, y, 0);
        m_rig.Click(button);
        m_rig.Run(1);

        var list = Assert.Single(m_rig.FindAll<InfoPopupView>()).Owner.GetInChildren<ScrollView>()!;
        // The lower bound proves that the text is a long one, so that a nearly empty popup can't
        // pass. The upper bound compares it with the box around it, with half a unit for rounding:
        // content no taller than its box leaves nothing to scroll.
        Assert.InRange(list.Content.Height, 400, list.Content.Parent!.Height + 0.5f);
        Assert.Empty(m_rig.LayoutFaults());
    }

    [Fact]
    public void OnlyOneIsOpenAtATimeItIsNotTheBackKeysAndAButtonWithNothingToSayIsHidden()
    {
        var button = ButtonOfIngot();
        m_rig.Click(button);
        // Called directly, so that the second press reaches the button even if the open popup
        // covers it.
        button.OnButtonPress();
        m_rig.Run(0.5);
        Assert.Contains("Heavy.\nWarm.", m_rig.TextsIn(Assert.Single(m_rig.FindAll<InfoPopupView>())));

        // The back key acts on what lies beneath, and the popup stays until it is tapped away.
        m_rig.PressBack();
        m_rig.Run(0.5);
        Assert.Single(m_rig.FindAll<InfoPopupView>());
        m_rig.ClickAt(new(0, -450));
        m_rig.Run(0.5);
        Assert.Empty(m_rig.FindAll<InfoPopupView>());

        // A plain description decides whether the button shows, but the item's info text stays what it opens.
        button.Initialize(m_views, "Ingot", "Light.");
        m_rig.Click(button);
        m_rig.Run(0.5);
        Assert.Contains("Heavy.\nWarm.", m_rig.TextsIn(Assert.Single(m_rig.FindAll<InfoPopupView>())));

        // An empty description hides the button at once, without a run of the game.
        button.Initialize(m_views, "Ingot", "");
        Assert.False(button.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData("https://example.org/ingot.png", true)]
    [InlineData("ingot", true)]
    [InlineData("httpx://example.org/ingot.png", false)]
    [InlineData("file:///ingot.png", false)]
    [InlineData("../ConceptArt/ingot", false)]
    public void APictureComesOnlyFromTheWebOrByItsPackagedName(string source, bool isShown)
    {
        var picture = Renderer.Capture().ToPng();
        m_rig.Http.On("ingot.png").Reply(picture);
        // Both the web reply and the packaged picture exist in every case, so a refused source
        // fails by its form and not for want of a picture. The last case would lead back to this
        // very name if it were simply joined to the folder.
        Resources.Register("Images/ConceptArt/ingot", () => picture);
        m_rig.Game.dataCacheController.tagsCache.FindOrCreate("ingot")!.m_referenceData.infoImageSource = source;

        m_rig.Click(ButtonOfIngot());
        m_rig.Run(1);

        var images = Assert.Single(m_rig.FindAll<InfoPopupView>()).Owner.GetAllInChildren<Image>();
        Assert.Equal(isShown, images.Any(image => image.Sprite?.Bitmap is not null));
    }

    [Fact]
    public void DustingFollowsWhatIsHeldAndEndsWithTheLastUnit()
    {
        m_rig.Click(ButtonOfIngot());
        m_rig.Run(0.5);
        Assert.False(m_rig.CanClick("Dust"));

        m_rig.Give("ingot", 5);
        // The popup was opened with nothing held; this step lets it take note of the five ingots.
        m_rig.Step();
        // The amount starts at one and goes round: Minus leads from 1 to all 5, worth 2,000, and
        // Plus from 5 back to 1, so that Dust takes a single ingot.
        m_rig.Click("Minus");
        Assert.Equal("Reward: Soot\nx2,000 (0)", m_rig.Texts.Single(text => text.StartsWith("Reward:")));
        m_rig.Click("Plus");
        m_rig.Click("Dust");
        Assert.Equal((4, 400), (m_rig.Held("ingot"), m_rig.Held("dust")));

        // Four are left, so Minus goes round to 4; dusting them adds 1,600 to the 400, and with
        // nothing more to dust the popup closes.
        m_rig.Click("Minus");
        m_rig.Click("Dust");
        m_rig.Run(0.5);
        Assert.Equal((0, 2000), (m_rig.Held("ingot"), m_rig.Held("dust")));
        Assert.Empty(m_rig.FindAll<InfoPopupView>());
    }

    /// <summary>
    /// Makes a new button on each call, but takes the tag from the cache, so changes that a test
    /// made to its reference data are what the popup shows.
    /// </summary>
    private InfoPopupButton ButtonOfIngot()
    {
        var button = InfoPopupButton.Template.Instantiate(m_views.Owner);
        button.Initialize(m_views, m_rig.Game.dataCacheController.tagsCache.FindOrCreate("ingot")!);
        return button;
    }
}
