/*
 * Each test places components in the scene, has it drawn and compares pixels with hex colours, a
 * blank between them. ColorsAt does the reading: it captures the whole display and turns world
 * points, measured from the centre with y upwards, into pixels. Tests that need the counters of a
 * renderer, or its memory from one drawing to the next, make a Renderer of their own and draw with
 * it on a 200 square surface. An image given no colour is white, so one that is wrongly drawn
 * shows against the black.
 */
using Material.Icons;
using Quarn.Engine.Drawing.Solids;
using Quarn.Engine.Drawing.Sprites;
using Quarn.Engine.Storage;
using Quarn.Engine.Text;
using SkiaSharp;
using static Quarn.Engine.Tests.Placing;

namespace Quarn.Engine.Tests.Drawing;

/// <summary>Draws on a black display, 200 square, and reads pixels back at points of the world.</summary>
public sealed class RendererTests : BlackDisplayTests
{
    [Fact]
    public void Later_siblings_cover_earlier_ones_and_what_is_hidden_is_not_drawn()
    {
        // The red square reaches from y 0 to 100 and its children lie at its centre, (0, 50). The
        // three white ones come after the blue one, so if hiding, destroying or disabling failed
        // to count, that point would read FFFFFF.
        var back = Place(new Image { Color = Color.Red }, 100, 100, new(0, 50));
        Place(new Image { Color = Color.Green }, 20, 20, under: back);
        Place(new Image { Color = Color.Blue }, 20, 20, under: back);
        Place(new Image(), 20, 20, under: back).Owner.SetActive(false);
        Place(new Image(), 20, 20, under: back).Owner.Destroy();
        Place(new Image { Enabled = false }, 20, 20, under: back);

        Assert.Equal("0000FF FF0000 000000", ColorsAt((0, 50), (30, 50), (0, -50)));
    }

    [Fact]
    public void A_canvas_with_a_higher_order_is_drawn_on_top_and_hit_first()
    {
        // The dialog is placed before the white image, so the order of placing alone would put it
        // underneath: only SortOrder can make it red and first to be hit.
        var dialog = Place(
            new Image { Color = Color.Red, IsPointerTarget = true }, 500, 500, under: Place(new Canvas { SortOrder = 1 }, 0, 0));
        Place(new Image { IsPointerTarget = true }, 500, 500, under: Place(new Canvas(), 0, 0));

        Assert.Equal("FF0000", ColorsAt((0, 0)));
        Assert.Same(dialog.Owner, m_rig.Runtime.Input.HitTest(default));
    }

    [Fact]
    public void Nested_clips_intersect_and_what_lies_outside_them_is_skipped()
    {
        // The outer clip spans x from -50 to 50 and the inner one from 0 to 100, which leaves 0 to
        // 50: white at 25, black at -25 and 75. The text ends up at y -90, wholly below the clips,
        // and so is not counted; the red image is outside them too but not under them, so the
        // count is two.
        var inner = Place(new Clip(), 100, 100, new(50, 0), Place(new Clip(), 100, 100));
        Place(new Image(), 400, 400, under: inner);
        Place(new TextBlock { Text = "Away" }, 100, 40, new(0, -90), inner);
        Place(new Image { Color = Color.Red }, 10, 10, new(-80, 0));
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        renderer.Draw(surface.Canvas);

        Assert.Equal("FFFFFF 000000 000000 FF0000", ColorsAt((25, 0), (-25, 0), (75, 0), (-80, 0)));
        Assert.Equal(2, renderer.GraphicsDrawn);
    }

    [Fact]
    public void Tint_and_nested_groups_multiply_and_an_outline_lies_inside_its_box()
    {
        // The alphas multiply to 0.5 × 0.4 = 0.2, and yellow times cyan is green; a fifth of 255
        // is 51, which is 33 in hex.
        var group = Place(new AlphaGroup { Alpha = 0.5f }, 0, 0, under: Place(new AlphaGroup { Alpha = 0.4f }, 0, 0));
        Place(new Image { Color = Color.Yellow, Tint = Color.Cyan }, 40, 40, under: group);
        // The box spans x from 40 to 80, and an outline of 4 within it covers 76 to 80: red at 78,
        // nothing at 81. The point (78, 19) is inside the square but black, as the corner is
        // rounded off.
        Place(new Image { Sprite = Sprite.Box(15) }, 40, 40, new(60, 0)).Owner.Add(new Outline { EffectColor = Color.Red, Width = 4 });

        Assert.Equal("003300 FFFFFF FF0000 000000 000000", ColorsAt((0, 0), (60, 0), (78, 0), (81, 0), (78, 19)));
    }

    /// <param name="shown">The quarters that are drawn: top left, top right, bottom right, bottom left.</param>
    [Theory]
    [InlineData(EFillMethod.LeftToRight, 0.5f, "#..#")]
    [InlineData(EFillMethod.RightToLeft, 0.5f, ".##.")]
    [InlineData(EFillMethod.BottomToTop, 0.5f, "..##")]
    [InlineData(EFillMethod.TopToBottom, 0.5f, "##..")]
    [InlineData(EFillMethod.Clockwise, 0.75f, ".###")]
    [InlineData(EFillMethod.Anticlockwise, 0.25f, "#...")]
    [InlineData(EFillMethod.Clockwise, 7, "####")]
    [InlineData(EFillMethod.LeftToRight, float.NaN, "....")]
    public void A_fill_uncovers_its_share(EFillMethod method, float amount, string shown)
    {
        // The turning fills start at the top: three quarters clockwise leave only the top left
        // bare, and one quarter anticlockwise uncovers just that. An amount above one fills
        // everything, and NaN nothing.
        Place(new Image { FillMethod = method, FillAmount = amount }, 100, 100);

        var colors = ColorsAt((-25, 25), (25, 25), (25, -25), (-25, -25));
        Assert.Equal(shown, colors.Replace("FFFFFF", "#").Replace("000000", ".").Replace(" ", ""));
    }

    [Fact]
    public void Bitmaps_come_back_upright_bad_data_gives_the_placeholder_and_a_freed_one_is_not_drawn()
    {
        // Red above and black below makes a picture that would show if it came back upside down.
        // It is captured before the source is destroyed, and loaded under a name in other case
        // than it was registered.
        var source = Place(new Image { Color = Color.Red }, 200, 100, new(0, 50));
        using var picture = Renderer.Capture();
        Resources.Register("Art/Flag", picture.ToPng);
        source.Owner.Destroy();
        // The square picture keeps its shape in a box 200 by 100, so it is drawn 100 wide, from x
        // -50 to 50. At 75 the blue background shows, although that is inside the box.
        var image = Place(new Image { Sprite = Sprite.Load("art/flag"), PreserveAspect = true }, 200, 100);
        Display.Background = Color.Blue;

        Assert.Equal("FF0000 000000 0000FF", ColorsAt((0, 25), (0, -25), (75, 25)));
        // The image still holds its sprite when the bitmap is gone; drawing must pass over it and
        // leave the background.
        image.Sprite!.Bitmap!.Dispose();
        Assert.Equal("0000FF", ColorsAt((0, 25)));
        Assert.All([Bitmap.Decode([]), Bitmap.Decode("<html>"u8)], bitmap => Assert.Equal((8, 8), (bitmap.Width, bitmap.Height)));
    }

    /// <summary>
    /// Both the dashed and the joined spelling find the icon. Enum parsing in .NET also takes
    /// digits, so "12" makes sure that a number does not pass for a name.
    /// </summary>
    [Theory]
    [InlineData("lightning-bolt", true)]
    [InlineData("LightningBolt", true)]
    [InlineData("no-such-icon", false)]
    [InlineData("12", false)]
    [InlineData("", false)]
    public void Icons_are_found_by_name(string name, bool exists) => Assert.Equal(exists, Sprite.Load(name) is not null);

    /// <summary>
    /// Goes through the whole enum, so a single outline that differs from what the icon library
    /// returns fails the test.
    /// </summary>
    [Fact]
    public void Every_icon_is_read_from_the_set_as_its_own_lookup_gives_it() =>
        Assert.DoesNotContain(Enum.GetValues<MaterialIconKind>(), kind => IconOutlines.Read(kind) != MaterialIconDataProvider.GetData(kind));

    [Fact]
    public void Text_is_drawn_where_its_boxes_are_in_the_colours_of_its_tags_and_follows_a_change()
    {
        // Indices into the text count the characters of the tags: the opening tag takes 1 to 11
        // and the closing one 13 to 20, so the three letters are at 0, 12 and 21.
        var text = Place(
            new TextBlock { Text = "I<color=red>I</color>I", Font = EFont.Bold, FontSize = 100, Color = Color.Blue }, 190, 190);
        (float, float) Middle(int index) => (text.GetBoxes(index, 1)[0].Center.X, 0);

        Assert.Equal("0000FF FF0000 0000FF", ColorsAt(Middle(0), Middle(12), Middle(21)));
        // Kept before the text changes, since the new one has no character 12; the place must then
        // be black.
        var second = Middle(12);
        text.Text = "I";
        Assert.Equal("0000FF 000000", ColorsAt(Middle(0), second));
    }

    [Fact]
    public void Nearer_solids_cover_farther_ones_and_shrink_as_the_camera_backs_away()
    {
        // At 90 degrees the view's half height, 100 pixels, spans as many units as the distance.
        // From 1 away the unit square reaches 50 pixels from the centre, so 45 is green and 55
        // black; from 2 away it reaches 25, between 20 and 30.
        var view = Place(new PerspectiveView { FieldOfView = 90 }, 200, 200);
        view.Camera = Place(new Clip(), 0, 0, under: view).Transform;
        // Placed before the square but nearer the camera, so it is depth and not order that lets
        // it cover. The cube at z -9 is behind the camera in both positions and must not appear.
        Place(new Ball { Color = Color.Red }, 0, 0, under: view).Transform.LocalPosition = new(0, 0.3f, -0.1f);
        Place(new Square { Color = Color.Green }, 0, 0, under: view);
        Place(new Cube(), 0, 0, under: view).Transform.LocalPosition = new(0, 0, -9);

        view.Camera.LocalPosition = new(0, 0, -1);
        Assert.Equal("FF0000 00FF00 000000", ColorsAt((0, 30), (45, -45), (55, -45)));
        view.Camera.LocalPosition = new(0, 0, -2);
        Assert.Equal("00FF00 000000", ColorsAt((20, -20), (30, -20)));
    }

    [Fact]
    public void A_large_glow_that_keeps_its_size_is_copied_where_it_was_stretched_and_let_go_once_it_is_not_drawn()
    {
        var glow = Place(new Image { Sprite = Sprite.Glow, Color = Color.Yellow.WithAlpha(0.7f) }, 150, 120, new(10, -6));
        var growing = Place(new Image { Sprite = Sprite.Glow, Color = Color.Cyan }, 90, 90, new(-40, 40));
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));

        // Runs two drawings past the threshold: in the first of them the copy is made, and in the
        // second it is still in use after the glow has moved.
        for (var drawing = 0; drawing <= PixelCopies.SteadyDrawings + 1; drawing++)
        {
            // This one changes size before each drawing and so never becomes steady; the count of
            // one is the other glow's alone.
            growing.Transform.Size += new Vector2(2);
            using var stretched = Renderer.Capture();
            renderer.Draw(surface.Canvas);
            Assert.Equal(drawing < PixelCopies.SteadyDrawings ? 0 : 1, renderer.TexturesCopied);
            // Compares the last drawing without a copy as well as those with one, so a difference
            // can be told from one that was there before.
            if (drawing >= PixelCopies.SteadyDrawings - 1)
                AssertLooksLike(stretched, surface);
            // Moves by whole pixels, which leaves the size alone and lets the copy match pixel for
            // pixel.
            glow.Transform.AnchoredPosition += Vector2.One;
        }

        glow.Owner.SetActive(false);
        growing.Owner.SetActive(false);
        // The copy outlasts the first drawing that does without it, and is gone after the second.
        renderer.Draw(surface.Canvas);
        Assert.Equal(1, renderer.TexturesCopied);
        renderer.Draw(surface.Canvas);
        Assert.Equal(0, renderer.TexturesCopied);
    }

    [Fact]
    public void Drawing_an_unchanged_scene_allocates_nothing()
    {
        var clip = Place(new Clip(), 150, 150);
        // Takes each kind of sprite through a straight fill with an outline and through a turning
        // fill, all under one clip.
        foreach (var sprite in new[] { Sprite.Box(8), Sprite.Pill, Sprite.Ring(4), Sprite.Glow, Sprite.Icon("fire") })
        {
            Place(new Image { Sprite = sprite, Color = Color.Red, FillAmount = 0.4f }, 80, 40, under: clip).Owner.Add<Outline>();
            Place(new Image { Sprite = sprite, FillMethod = EFillMethod.Clockwise, FillAmount = 0.4f }, 80, 80, under: clip);
        }
        Place(new TextBlock { Text = "One <b>two</b> three four", Overflow = ETextOverflow.Shrink }, 80, 40, under: clip);
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        var canvas = surface.Canvas;

        // The first drawing fills the caches, and the second is the first to find anything in them.
        renderer.Draw(canvas);
        renderer.Draw(canvas);

        // The counter is for this thread only, so tests running on others do not disturb it. It is
        // read again before Assert is called, which keeps the assertion's own allocations out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // On whole pixels, a copy differs only in that its alpha is rounded twice: a step or two in a channel.
    private static void AssertLooksLike(Bitmap expected, SKSurface actual)
    {
        using var drawn = new Bitmap(actual.Snapshot());
        // The largest difference in red, green or blue at any pixel. Channels run from 0 to 1,
        // hence the 255 below, and 2.01 allows two steps and a little float error.
        var worst = 0f;
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var (e, a) = (expected.GetPixel(x, y), drawn.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(e.R - a.R), Math.Max(Math.Abs(e.G - a.G), Math.Abs(e.B - a.B))));
            }
        }
        Assert.InRange(worst * 255, 0, 2.01f);
    }

    /// <summary>
    /// World (0, 50) is pixel (100, 50), and (0, -50) is pixel (100, 150). Fractions are cut off,
    /// and X must stay within -100 to 99 and Y within -99 to 100. Six digits are kept, without
    /// alpha.
    /// </summary>
    private static string ColorsAt(params (float X, float Y)[] points)
    {
        using var picture = Renderer.Capture();
        return string.Join(' ', points.Select(point => picture.GetPixel(100 + (int)point.X, 100 - (int)point.Y).ToHex()[..6]));
    }
}
