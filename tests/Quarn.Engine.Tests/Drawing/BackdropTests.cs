/*
 * Checks that a renderer which copies unchanged graphics from its last frame never shows a stale
 * picture. DrawAsNew is the heart of it: it runs a frame, draws it with the kept renderer,
 * compares the pixels with those of a new renderer and returns how many graphics were kept. Tests
 * therefore draw a few frames until copies exist, change something, and draw again. The returned
 * count shows that copying did, or did not, take place, which the pixels alone cannot tell.
 */
using Quarn.Engine.Animation;
using Quarn.Engine.Drawing.Solids;
using Quarn.Engine.Text;
using SkiaSharp;
using static Quarn.Engine.Tests.Placing;

namespace Quarn.Engine.Tests.Drawing;

/// <summary>
/// One renderer draws frame after frame on a 200 square display, and each frame must be the very pixels that a renderer
/// drawing the scene for the first time gives.
/// </summary>
public sealed class BackdropTests : BlackDisplayTests
{
    /// <summary>
    /// Kept for the whole test together with the surface, as the copies carry over from one frame
    /// to the next.
    /// </summary>
    private readonly Renderer m_renderer = new();
    private readonly SKSurface m_surface = SKSurface.Create(new SKImageInfo(200, 200));

    public override void Dispose()
    {
        m_surface.Dispose();
        m_renderer.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Unchanged_graphics_are_copied_from_the_last_frame()
    {
        var card = Place(new Image { Sprite = Sprite.Box(12), Color = Color.Blue }, 160, 60, new(0, 50));
        Place(new TextBlock { Text = "Power", FontSize = 30 }, 150, 50, under: card);
        Place(new Image { Sprite = Sprite.Ring(6), FillMethod = EFillMethod.Clockwise, FillAmount = 0.6f }, 80, 80, new(0, -50));

        // The first frame has nothing to copy from. After it all three graphics are kept.
        Assert.Equal([0, 3, 3, 3], [.. Enumerable.Range(0, 4).Select(_ => DrawAsNew())]);
    }

    /// <summary>
    /// One change for each row, made to a scene that is already kept. "Cero" has the letters of
    /// "Core", so neither length nor width gives the change away.
    /// </summary>
    public static TheoryData<string, Action<Image, TextBlock, Component>> Changes => new()
    {
        { "text", (_, text, _) => text.Text = "Heat" },
        { "text as wide", (_, text, _) => text.Text = "Cero" },
        { "colour", (image, _, _) => image.Color = Color.Red },
        { "tint", (image, _, _) => image.Tint = Color.Green },
        { "fill", (image, _, _) => image.FillAmount = 0.25f },
        { "sprite", (image, _, _) => image.Sprite = Sprite.Circle },
        { "place", (image, _, _) => image.Transform.AnchoredPosition += new Vector2(0.5f, 3) },
        { "size", (_, text, _) => text.Transform.Size -= new Vector2(30, 0) },
        { "group alpha", (_, text, _) => text.Owner.Add<AlphaGroup>().Alpha = 0.5f },
        { "outline", (_, text, _) => text.Owner.Add<Outline>().EffectColor = Color.Yellow },
        { "shown", (image, _, _) => image.Owner.SetActive(false) },
        { "clip", (_, _, clip) => clip.Transform.AnchoredPosition += new Vector2(0, 7) },
        { "background", (_, _, _) => Display.Background = Color.Grey },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_kept_graphic_reaches_the_screen(string change, Action<Image, TextBlock, Component> make)
    {
        var clip = Place(new Clip(), 180, 120);
        var image = Place(new Image { Sprite = Sprite.Ring(8), FillMethod = EFillMethod.Clockwise, FillAmount = 0.8f }, 90, 90, under: clip);
        var text = Place(new TextBlock { Text = "Core", FontSize = 40, Color = Color.Cyan }, 160, 60, new(0, 30), clip);
        DrawAsNew();
        DrawAsNew();
        // Without a kept graphic the change below would prove nothing.
        Assert.True(DrawAsNew() > 0, change);

        using var before = m_surface.Snapshot();
        make(image, text, clip);
        DrawAsNew();
        using var after = m_surface.Snapshot();
        // The change has to be visible. One that did nothing would pass the comparison with a new
        // renderer as well.
        Assert.NotEqual(Pixels(before), Pixels(after));
        // Two more frames, as a wrong copy taken during the change would only be seen when it is
        // used.
        DrawAsNew();
        DrawAsNew();
    }

    [Fact]
    public void A_shadow_moved_or_a_bitmap_let_go_reaches_the_screen()
    {
        var shadow = Place(new Image { Color = Color.Blue }, 60, 60, new(-50, 0)).Owner.Add<Shadow>();
        shadow.EffectColor = Color.White;
        using var bitmap = Bitmap.Solid(8, 8, Color.Red);
        Place(new Image { Sprite = Sprite.FromBitmap(bitmap) }, 60, 60, new(50, 0));
        DrawAsNew();
        DrawAsNew();

        // As far from its graphic as before, so that only where it lies has changed.
        shadow.Offset = new(4, 0);
        DrawAsNew();
        // The new renderer in DrawAsNew never saw the bitmap alive, so the kept one must not go on
        // showing its copy.
        bitmap.Dispose();
        DrawAsNew();
    }

    [Fact]
    public void What_changes_under_a_kept_graphic_stays_under_it()
    {
        var moving = Place(new Image { Sprite = Sprite.Circle, Color = Color.Red }, 40, 40, new(-80, 0));
        Place(new Image { Sprite = Sprite.Box(6), Color = Color.Blue.WithAlpha(0.6f) }, 120, 30);
        var aside = Place(new TextBlock { Text = "Still", FontSize = 30 }, 100, 40, new(0, 70));

        var kept = new List<int>();
        // The circle is 20 in radius and the box ends at 60. In frame 10 the circle is at 80 and
        // has just left it, but lay under it at 64 the frame before, so the box is still drawn
        // afresh. At 96, in frame 11, both box and text are kept.
        for (var frame = 0; frame < 12; frame++)
        {
            kept.Add(DrawAsNew());
            moving.Transform.AnchoredPosition += new Vector2(16, 0);
        }

        // The box is drawn afresh while the circle is under it, and the text above both is kept throughout.
        Assert.Equal([0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2], kept);
        Assert.Equal("Still", aside.Text);
    }

    [Fact]
    public void A_see_through_background_leaves_nothing_of_the_last_frame()
    {
        // Painting a clear colour over the last frame would change nothing, so the old circle has
        // to be erased. The circle keeps away from the text, which therefore stays kept from the
        // second frame on.
        Display.Background = Color.Clear;
        var moving = Place(new Image { Sprite = Sprite.Circle, Color = Color.Red }, 40, 40, new(-60, 0));
        Place(new TextBlock { Text = "Still", FontSize = 30 }, 100, 40, new(0, 70));

        for (var frame = 0; frame < 4; frame++)
        {
            Assert.Equal(frame == 0 ? 0 : 1, DrawAsNew());
            moving.Transform.AnchoredPosition += new Vector2(40, 0);
        }
    }

    [Fact]
    public void A_drawing_that_threw_leaves_the_next_one_its_clips()
    {
        var clip = Place(new Clip(), 60, 60);
        var failing = Place(new FailingGraphic(), 150, 150, under: clip);
        Place(new TextBlock { Text = "Still", FontSize = 30 }, 100, 40, new(0, 70));
        DrawAsNew();
        DrawAsNew();

        // Failing changes the graphic's Look, so it is drawn and not copied, and throws inside the
        // clip.
        failing.Fails = true;
        Assert.Throws<InvalidOperationException>(() => m_renderer.Draw(m_surface.Canvas));
        // Undoes the saves that the broken drawing left on the canvas. What the renderer itself
        // remembers of the clips is not touched here, and is what the next frame tests.
        m_surface.Canvas.RestoreToCount(1);
        failing.Fails = false;
        DrawAsNew();
    }

    [Fact]
    public void A_copy_that_threw_while_it_was_made_is_made_again()
    {
        var moving = Place(new Image { Sprite = Sprite.Circle, Color = Color.Red }, 40, 40, new(-60, 0));
        Place(new Image { Color = Color.Blue }, 40, 40);
        // Steady keeps the Look the same while failing, so the fault is met only when the copy
        // itself is made again.
        var failing = Place(new FailingGraphic { Steady = true }, 40, 40, new(0, 70));
        DrawAsNew();
        moving.Transform.AnchoredPosition += new Vector2(10, 0);
        // At -50 the circle reaches to -30 and the box begins at -20, so the box and the steady
        // graphic are both kept.
        Assert.Equal(2, DrawAsNew());

        // Over the circle the box is drawn afresh, and the copy is made again without it.
        (moving.Transform.AnchoredPosition, failing.Fails) = (default, true);
        Assert.Throws<InvalidOperationException>(() => DrawAsNew());
        m_surface.Canvas.RestoreToCount(1);
        (moving.Transform.AnchoredPosition, failing.Fails) = (new(60, 0), false);
        // At 60 the circle is clear of the box again. A copy left half made by the exception would
        // show here.
        DrawAsNew();
    }

    [Fact]
    public void Particles_sent_out_after_the_frame_under_a_kept_graphic_stay_under_it()
    {
        var sparks = Place(new ParticleEmitter
        {
            Burst = 1,
            Lifetime = (100, 100),
            StartColor = Color.Red,
            ColorOverLife = Gradient.Solid(Color.White),
        }, 0, 0);
        // Bands all round, clear of the middle: wherever a spark 60 out lands, one of them covers it.
        (float Width, float Height, Vector2 At)[] bands = [(60, 200, new(-70, 0)), (60, 200, new(70, 0)), (80, 60, new(0, 70)), (80, 60, new(0, -70))];
        foreach (var (width, height, at) in bands)
            Place(new Image { Color = Color.Blue }, width, height, at);
        DrawAsNew();
        // The four bands are kept, and the emitter is not.
        Assert.Equal(4, DrawAsNew());

        sparks.StartRadius = (60, 60);
        // Play comes between the frame and the drawing, so the renderer meets a spark that no
        // frame has stepped yet.
        DrawAsNew(sparks.Play);
        // One spark from each burst, which proves that the second was sent out.
        Assert.Equal(2, sparks.ParticleCount);
    }

    [Fact]
    public void A_particle_grown_by_its_size_curve_stays_under_a_kept_graphic()
    {
        // Ten across at birth and sixty as drawn, so that the fading spark lies under the box, whose near edge is 19 from it.
        Place(new ParticleEmitter { Burst = 1, Lifetime = (10, 10), StartSize = (10, 10), SizeOverLife = Curve.Constant(6) }, 0, 0);
        // Half transparent, so that a spark drawn over the box instead of under it gives other
        // pixels.
        Place(new Image { Color = Color.Blue.WithAlpha(0.5f) }, 20, 10, new(0, 24));
        DrawAsNew();
        for (var frame = 0; frame < 4; frame++)
            Assert.Equal(0, DrawAsNew());
    }

    /// <summary>
    /// The view shows 10 pixels to the unit: 90 degrees at a distance of 2 sees 2 units each way,
    /// on 20 pixels. Scale 2 thus makes the ball 20 across and scale 6 the square 60.
    /// </summary>
    public static TheoryData<string, Solid, float> Outstanding => new()
    {
        { "a ball 20 across, its bloom four times as wide", new Ball { Color = Color.Red }, 2 },
        { "a square 60 across", new Square { Color = Color.Red }, 6 },
    };

    [Theory]
    [MemberData(nameof(Outstanding))]
    public void A_solid_that_stands_out_of_its_view_stays_under_a_kept_graphic(string shown, Solid solid, float scale)
    {
        // The view is 40 square, and what it shows reaches the box 30 from its middle.
        var view = Place(new PerspectiveView { FieldOfView = 90, Bloom = 0.5f }, 40, 40);
        view.Camera = Place(new Clip(), 0, 0, under: view).Transform;
        view.Camera.LocalPosition = new(0, 0, -2);
        Place(solid, 0, 0, under: view).Transform.LocalScale = new(scale);
        // The box begins 25 from the middle. The view ends at 20, but the square reaches 30 and
        // the ball's bloom 40.
        Place(new Image { Color = Color.Blue.WithAlpha(0.5f) }, 20, 10, new(0, 30));
        DrawAsNew();
        DrawAsNew();

        solid.Color = Color.Green;
        // The box must be drawn afresh although it lies outside the view's own rectangle.
        Assert.True(DrawAsNew() == 0, shown);
    }

    // Draws a frame with the renderer that is kept, and asserts that a new one draws the same pixels.
    private int DrawAsNew(Action? afterFrame = null)
    {
        // The scene is stepped once, before both drawings, so that the two renderers see the same
        // state. Anything in afterFrame also comes before both.
        m_rig.Runtime.RunFrame(EngineRig.FrameSeconds);
        afterFrame?.Invoke();
        m_renderer.Draw(m_surface.Canvas);
        using var drawn = m_surface.Snapshot();
        using var fresh = Renderer.Capture();
        Assert.Equal(Pixels(fresh.Pixels!), Pixels(drawn));
        return m_renderer.GraphicsKept;
    }

    private static byte[] Pixels(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        // Copied, since the span points into memory that the pixmap only lends.
        return pixmap.GetPixelSpan().ToArray();
    }

    // Fills its rectangle, or throws as a graphic with a fault would.
    private sealed class FailingGraphic : Graphic
    {
        public bool Fails { get; set; }

        /// <summary>Whether it may be taken from the copy while it fails.</summary>
        public bool Steady { get; init; }

        /// <summary>
        /// Unless Steady is set, the settings go from 0 to 1 on failing, which makes the graphic
        /// count as changed.
        /// </summary>
        internal override Look? Look => new(this, Settings: Fails && !Steady ? 1 : 0);

        internal override void Draw(Painter painter, Rect rect, in Ink ink)
        {
            if (Fails)
                throw new InvalidOperationException("The drawing failed.");
            painter.Canvas.DrawRect(rect.ToSkia(), painter.Fill(ink.Color));
        }
    }
}
