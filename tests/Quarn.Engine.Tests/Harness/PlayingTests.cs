/*
 * Builds small screens from nodes, works them through the rig by the texts on them, and checks
 * what was clicked, seen or reported. Show adds a new root to the scene at each call, and a later
 * one covers those before it. Buttons write their owner's name to m_clicks, which tells apart
 * buttons that bear the same text.
 */
using Quarn.Engine.Controls;
using Quarn.Engine.Input;
using Quarn.Engine.Text;

namespace Quarn.Engine.Tests.Harness;

/// <summary>Every test of a screen trusts the rig to do only what a player could, and to see what a player would.</summary>
public sealed class PlayingTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly List<string> m_clicks = [];

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_click_finds_the_button_on_the_named_card_scrolling_if_it_must()
    {
        // The rows are 500 apart and the view is 300 high, so no two buttons are in it together:
        // going from Dust to Steel takes scrolling. All three captions are alike, and only the
        // label beside each tells which is meant.
        var cards = new[] { "Steel", "Fuel", "Dust" }.Select((name, row) =>
            At(0, 500 - row * 500, Node.Group(At(-100, 0, Label(name)), At(100, 0, Button("<b>Buy</b>", name)))));
        var content = Sized(500, 1500, Node.Group([.. cards])).Object;
        Show(Sized(500, 300, Node.Of(new ScrollView { Content = content.Transform }, new Node(content)).Also(new Clip())));

        m_rig.Click("Buy", near: "Dust");
        m_rig.Click("Buy", near: "Steel");

        Assert.Equal(["Dust", "Steel"], m_clicks);
        Assert.Empty(m_rig.LayoutFaults());
    }

    [Fact]
    public void What_is_covered_disabled_or_hidden_cannot_be_clicked()
    {
        Show(At(0, 100, Button("OK", "page")), At(0, 200, Button("Sell", "page")));
        // The popup's hit area covers the whole page, so "OK" must find the popup's button
        // although the page has one too.
        Show(Sized(540, 960, Node.Of(
            new HitArea(),
            Button("OK", "popup"),
            At(0, -100, Button("Later", "popup").Set(button => button.Interactable = false)),
            Button("Faded", "popup").Inactive(),
            Label("Gone").Also(new AlphaGroup { Alpha = 0 }))));

        m_rig.Click("OK");

        Assert.Equal(["popup"], m_clicks);
        // Covered and disabled texts are still seen; the inactive button and the label at zero
        // alpha are not.
        Assert.Equal(["OK", "Sell", "OK", "Later"], m_rig.Texts);
        Assert.All(["Sell", "Later", "Faded"], text => Assert.False(m_rig.CanClick(text)));
        Assert.Throws<RigException>(() => m_rig.Click("Sell"));
    }

    [Fact]
    public void Text_that_overflows_or_draws_a_blank_last_line_and_controls_beyond_the_screen_are_reported()
    {
        Show(Label("Fits"), Label("Far too long a name for so small a box"));
        // A line break at the very end is no fault, but one followed by spaces is, as that last
        // line is laid out blank.
        Show(At(0, -200, Sized(300, 120, Label("Built line by line\n"))), At(0, 200, Sized(300, 120, Label("Gap\n  ").Named("Gap"))));
        // Centred at 470 and 90 high, it reaches up to 515, past the top of the screen.
        Show(At(0, 470, Sized(90, 90, Node.Of(new PushButton()).Named("Close"))));

        Assert.Collection(
            m_rig.LayoutFaults(),
            fault => Assert.Contains("Far too long", fault),
            fault => Assert.Contains("blank line: \"Gap", fault),
            fault => Assert.Contains("Close", fault));
    }

    private static void Show(params Node[] nodes) => Node.Group(nodes).Object.AddToScene();

    private static Node<TextBlock> Label(string text) => Sized(120, 50, Node.Of(new TextBlock { Text = text, FontSize = 30 }));

    /// <summary>
    /// Returns the node as the type it came in, so that calls such as Also and Set can follow.
    /// </summary>
    private static T Sized<T>(float width, float height, T node) where T : Node
    {
        node.Object.Transform.Size = new(width, height);
        return node;
    }

    private static T At<T>(float x, float y, T node) where T : Node
    {
        node.Object.Transform.AnchoredPosition = new(x, y);
        return node;
    }

    private Node<PushButton> Button(string text, string owner) =>
        Sized(140, 60, Node.Of(new PushButton(), Label(text)).Also(new HitArea()))
            .Set(button => button.Clicked += () => m_clicks.Add(owner));
}
