/*
 * Exercises the widgets as a player would, with presses, drags and clicks sent through m_rig, and
 * then checks colours, positions, texts and callbacks. Each test builds its content with the Ui
 * helpers, keeps hold of the parts it needs through Into, and hands the tree to Show, which puts
 * it on a canvas and runs one frame. Timed effects are then advanced with Step or Run. Several
 * tests start an effect while an earlier one is under way, to check that the widget returns to its
 * own resting value and not to a passing one.
 */
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Palette;
using Quarn.Game.UI.Text;
using Quarn.Game.UI.Widgets;
using Quarn.Game.UI.Widgets.Buttons;
using Quarn.Game.UI.Widgets.Scrolling;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly GameRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_button_shows_a_press_at_once_and_ignores_clicks_while_it_cannot_be_used()
    {
        var clicks = 0;
        Show(Button("Forge").OnClick(() => clicks++).Into(out var button));

        // Press keeps the button down, so the darkened tint can be read before Release completes
        // the one click that counts.
        m_rig.Press("Forge");
        Assert.Equal(Tone.Accent.ToColor().Shaded(0.75f), button.TargetGraphic!.Tint);
        m_rig.Release();
        button.SetInteractable(false);
        m_rig.ClickAt(button.Transform.WorldRect.Center);

        Assert.Equal(1, clicks);
        Assert.Equal(QuarnColorPalettes.ButtonText1Disabled.ToColor(), button.m_buttonText!.Color);
    }

    [Fact]
    public void A_label_takes_its_palette_colour_when_it_is_created_and_a_buttons_label_takes_the_buttons()
    {
        var node = Text(QuarnFontPalettes.Small, Tone.Accent, "Ore");
        var label = node.Component;
        // Set before Show, and overwritten with the palette colour when the label is created
        // there.
        label.Color = Color.Red;
        Show(Column(Space.Small, node, Button("Forge").Into(out var button)));

        Assert.Equal(Tone.Accent.ToColor(), label.Color);
        Assert.Equal(ButtonStyle.Primary.Ink.ToColor(), button.m_buttonText!.Color);
    }

    [Fact]
    public void A_layered_button_darkens_a_copy_of_the_colours_that_its_switch_chose()
    {
        var ground = Panel(Tone.Well).Component;
        var button = new GDButton { m_background = ground };
        Show(Node.Of(button).Height(100));
        var toggle = new ButtonToggle { m_button = button, m_disabledColor = GDColorPallettes.GDButton_Red };
        var red = GDColorManager.GetColorByName(GDColor.OmbrelButtonRed_Base);

        toggle.Toggle();
        Assert.Equal(red, ground.Color);
        button.Interactable = false;
        Assert.Equal(red.Shaded(0.7f), ground.Color);
        // The exact red has to come back. Had the shading been written into the chosen colours, it
        // would still be at 0.7 here, and darker after each further change.
        button.Interactable = true;
        Assert.Equal(red, ground.Color);
    }

    [Fact]
    public void A_bar_that_flashes_during_a_flash_returns_to_its_own_colour()
    {
        var fill = Panel(Tone.Accent);
        Show(fill.With(new ProgressBar(fill.Component)).Into(out var bar));
        bar.Initialize(1);

        bar.FlashColor(Color.White, 0.5f);
        m_rig.Run(0.3);
        // At 0.3 s the first flash is still running, so the fill has a passing colour. Were that
        // taken as the bar's own, the bar would end on it instead of on the accent.
        bar.FlashColor(Color.Black, 0.5f);
        m_rig.Step();
        Assert.Equal(Color.Black, bar.Fill.Color);

        m_rig.Run(1);
        Assert.Equal(Tone.Accent.ToColor(), bar.Fill.Color);
    }

    [Fact]
    public void A_row_flashes_in_its_grounds_colour_and_fades_to_clear()
    {
        var ground = new Image { Color = Color.Red.WithAlpha(0) };
        var row = new Flashing(ground);
        Show(Node.Of(row).Also(ground).Height(60));

        row.Highlight();
        m_rig.Step();
        // The ground is red with alpha 0; the flash takes its hue but is opaque, or nothing would
        // be seen.
        Assert.Equal(Color.Red, row.m_flashColor);
        m_rig.Run(2);

        Assert.Equal(Color.Clear, ground.Color);
    }

    [Fact]
    public void A_list_that_is_sent_to_its_bottom_counts_the_row_just_added()
    {
        Show(ScrollList(Column(0, Node.Group().Height(4000)).IntoObject(out var rows)).Into(out var list).Grow());

        // The row is added after layout and no frame follows before the scroll starts. A scroll
        // that measured the old 4000 would stop 1000 short of the bottom.
        Node.Group().Height(1000).Object.SetParent(rows);
        list.StartRoutine(list.ScrollToBottom());
        m_rig.Step(2);

        Assert.Equal(0, list.VerticalNormalizedPosition, 0.001);
    }

    [Fact]
    public void A_slider_in_a_list_leaves_vertical_drags_to_the_list()
    {
        Show(ScrollList(Column(0, Node.Group().Height(400), Slider().Into(out var slider), Node.Group().Height(4000)))
            .Into(out var list).Grow());

        // The drag starts on the slider itself, yet its value ends at 0 and the movement goes to
        // the list, whose position is 1 at the top and falls as it scrolls down.
        m_rig.Drag(slider, new(0, 120));
        Assert.Equal(0, slider.Value);
        Assert.True(list.VerticalNormalizedPosition < 1);

        list.VerticalNormalizedPosition = 1;
        m_rig.Drag(slider, new(2000, 0));
        Assert.Equal((1, 1), (slider.Value, list.VerticalNormalizedPosition));
    }

    // Also: a glide's content comes to its target exactly some frames before its time is up, and the glide still ends.
    [Fact]
    public void A_glide_holds_snapping_off_until_it_arrives_and_the_list_then_settles_on_an_element()
    {
        var rows = Enumerable.Range(0, 20).Select(_ => Node.Group().Height(300)).ToArray();
        Show(ScrollList(Column(0, rows)).Into(out var list).Grow());
        var snap = list.scrollSnap = list.Owner.Add(new GDScrollSnap(list));

        // The target is where the content already is, so no glide starts and snapping is not
        // switched off.
        list.SetVerticalAutoScrollTarget(list.Content.AnchoredPosition.Y);
        Assert.True(snap.snapEnabled);

        list.SetVerticalAutoScrollTarget(1000);
        m_rig.Run(0.5);
        Assert.False(snap.snapEnabled);

        m_rig.Run(2);
        // 1000 is not a multiple of the 300 high rows, so snapping moves the content on from there
        // until row 6, which spans 1800 to 2100, sits at the middle of the screen, where the
        // world's Y is 0.
        Assert.Equal(0, rows[6].Object.Transform.WorldPosition.Y, 0.01);
    }

    [Fact]
    public void A_jump_puts_the_content_at_its_target_at_once_and_leaves_snapping_on()
    {
        var rows = Enumerable.Range(0, 20).Select(_ => Node.Group().Height(300)).ToArray();
        Show(ScrollList(Column(0, rows)).Into(out var list).Grow());
        var snap = list.scrollSnap = list.Owner.Add(new GDScrollSnap(list));

        list.SetVerticalAutoScrollTarget(1000, isInstant: true);

        // No frame has run since the call, so the jump cannot have relied on one.
        Assert.Equal((1000, false, true), (list.Content.AnchoredPosition.Y, list.isAutoScrolling, snap.snapEnabled));
    }

    [Fact]
    public void A_dropdown_chooses_from_its_open_list()
    {
        Show(Select().Into(out var dropdown));
        dropdown.AddOptions(["Slag", "Ingot"]);

        // The first option is the one selected, so this click lands on the closed dropdown's
        // caption and opens it. Once "Ingot" is chosen and the list has closed, "Slag" is no
        // longer shown.
        m_rig.Click("Slag");
        m_rig.Click("Ingot");

        Assert.Equal(1, dropdown.Value);
        Assert.False(m_rig.Shows("Slag"));
    }

    [Theory]
    [InlineData("https://example.com/news", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void Only_a_web_link_of_the_present_text_is_opened(string address, int opened)
    {
        Show(Text(new QuarnTextWithHyperlink(), QuarnFontPalettes.Small, Tone.Text).Centered().Into(out var label));
        // This link covers the whole of a longer text. If its extent outlived the next SetText,
        // the second click below would open the old address.
        label.SetText("""<a href="https://example.com/old">an older and longer link</a>""", false);
        label.SetText($"""the <a href="{address}">latest</a> one""", false);
        m_rig.Step();

        m_rig.ClickAt(label.Transform.WorldRect.Center);
        // The centre falls on "latest", while 70 pixels to the right is plain text, so two clicks
        // open one link at most.
        m_rig.ClickAt(label.Transform.WorldRect.Center + new Vector2(70, 0));

        Assert.Equal("the latest one", label.PlainText);
        Assert.Equal(Enumerable.Repeat(new Uri(address), opened), m_rig.Host.OpenedLinks);
    }

    [Fact]
    public void A_label_that_bounces_again_and_again_comes_to_rest_at_its_own_size()
    {
        Show(Label().Into(out var label));
        for (var i = 0; i < 5; i++)
        {
            label.SetText($"{i}", false, bounceTextOnUpdate: true);
            // Four frames are too few for a bounce to end, so each update interrupts the last. A
            // bounce that took the current scale as its resting size would leave the label
            // enlarged.
            m_rig.Step(4);
        }
        Assert.True(label.Transform.LocalScale.X > 1);

        m_rig.Run(1);
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
    }

    [Fact]
    public void A_spinner_waits_out_its_delay_and_then_counts()
    {
        var label = Label();
        Show(label.With(new NumberSpinner(label.Component)).Into(out var spinner));
        var stops = 0;

        spinner.SpinToValue(1000, delay: 1, onSpinStop: () => stops++);
        m_rig.Run(0.9);
        Assert.Equal("0", label.Component.Text);
        m_rig.Run(0.6);
        // The count has run for 1.5 - 1 = 0.5 s and is about halfway to 1000. The range leaves
        // room for a few frames either way.
        Assert.InRange(int.Parse(label.Component.Text), 480, 540);
        m_rig.Run(1);

        Assert.Equal(("1,000", 1), (label.Component.Text, stops));
    }

    [Fact]
    public void A_floating_reward_comes_back_from_its_pool_fully_visible()
    {
        Show(Node.Group().IntoTransform(out var area));
        var visualizer = new RewardVisualizer(GraphicEffectView.RewardTemplate, area, useObjectPool: true);
        var gain = new Dictionary<string, long> { ["slag"] = 3 };

        visualizer.DisplayRewardsFromTransaction(gain);
        var first = Assert.Single(m_rig.FindAll<GraphicEffectView>());
        m_rig.Run(2);
        Assert.Empty(m_rig.FindAll<GraphicEffectView>());
        visualizer.DisplayRewardsFromTransaction(gain);

        // It is the same object, so whatever its first display did to the colour must be undone
        // before it is shown again.
        Assert.Same(first, Assert.Single(m_rig.FindAll<GraphicEffectView>()));
        Assert.Equal(1, first.m_targetGraphics[0].Color.A);
    }


    private sealed class Flashing : HighlightableItemView
    {
        public Flashing(Image ground) => m_backgroundImage = ground;
    }

    private void Show(Node content)
    {
        // The hittable background fills the canvas, so a press that misses the content still lands
        // on something.
        Node.Of(new Canvas(), Column(0, content).Filling().On(Tone.Background).Hittable()).Object.AddToScene();
        // Creates and lays out the content; the tests read rectangles and colours straight after
        // this.
        m_rig.Step();
    }
}
