/*
 * Measures the engine on a scene of its own, without the game's rules. Setup builds the cards from
 * small helpers that each return a node, and Card also keeps its counter in m_counters.
 * UpdateAndLayout then changes some of those counters, scrolls the list and runs one engine frame;
 * UpdateLayoutAndDraw adds the drawing to a memory surface, and UnchangedFrame runs and draws a
 * frame without touching anything first. The scene and m_frame live on from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarn.Engine;
using Quarn.Engine.Controls;
using Quarn.Engine.Drawing;
using Quarn.Engine.Layout;
using Quarn.Engine.Text;
using Quarn.Engine.Tree;
using Quarn.Harness;
using SkiaSharp;

namespace Quarn.Benchmarks;

/// <summary>A scrolling list of 30 cards of 60 objects each, at 540×960, in which 20 counters change in every frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int c_cards = 30;
    /// <summary>
    /// Must not exceed c_cards, because each card adds just one counter to m_counters.
    /// </summary>
    private const int c_changingLabels = 20;

    // Of different widths, so that most changes call for a new layout: the worst case.
    private static readonly string[] s_amounts =
        [.. Enumerable.Range(0, 101).Select(i => $"{1L << i % 31:N0}<color=#98A4B5>/2,000</color>")];

    private readonly List<TextBlock> m_counters = [];
    private readonly ScrollView m_list = new();
    private readonly Renderer m_renderer = new();
    private readonly SKSurface m_surface = SKSurface.Create(new SKImageInfo(540, 960));
    private EngineRig m_rig = null!;
    private int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        m_rig = new();
        var cards = Node.Of(new ColumnLayout { Spacing = 24, Padding = 32 }, [.. Enumerable.Range(0, c_cards).Select(_ => Card())]);
        // The anchors span the whole width and share y = 1 with the pivot, so AnchoredPosition.Y
        // is measured from one edge, however tall the content grows.
        var content = m_list.Content = cards.Also(new FitContent()).Object.Transform;
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
        Node.Of(new Canvas(), Node.Of(m_list, cards).Also(new Clip())).Object.AddToScene();
        m_list.Transform.Stretch();
        // Takes the first step here, so that the first layout of the new scene stays out of the
        // measurements.
        m_rig.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_surface.Dispose();
        m_renderer.Dispose();
        m_rig.Dispose();
    }

    [Benchmark]
    public void UpdateAndLayout()
    {
        m_rig.MakeCurrent();
        m_frame++;
        // Neighbouring counters take neighbouring amounts: in frame 1, counter 0 shows 2 and
        // counter 1 shows 4. No two amounts in a row are equal, not even where the index wraps
        // from 100 to 0, so each of these texts really changes.
        for (var i = 0; i < c_changingLabels; i++)
            m_counters[i].Text = s_amounts[(m_frame + i) % s_amounts.Length];
        // Scrolls by one unit a frame and jumps back to 0 after 1999.
        m_list.Content.AnchoredPosition = new(0, m_frame % 2000);
        m_rig.Runtime.RunFrame(EngineRig.FrameSeconds);
    }

    [Benchmark]
    public void UpdateLayoutAndDraw()
    {
        // Includes the whole of the other benchmark, so the difference between the two figures is
        // roughly the cost of drawing.
        UpdateAndLayout();
        m_renderer.Draw(m_surface.Canvas);
    }

    /// <summary>Must allocate nothing.</summary>
    [Benchmark]
    public void UnchangedFrame()
    {
        m_rig.MakeCurrent();
        m_rig.Runtime.RunFrame(EngineRig.FrameSeconds);
        m_renderer.Draw(m_surface.Canvas);
    }

    private static Node Row(params ReadOnlySpan<Node?> children) =>
        Node.Of(new RowLayout { Spacing = 16, Align = EAlign.Center }, children);

    private static Node Column(params ReadOnlySpan<Node?> children) => Node.Of(new ColumnLayout { Spacing = 8 }, children);

    /// <summary>
    /// Returns the typed node, so that Card can reach the TextBlock through Component.
    /// </summary>
    private static Node<TextBlock> Label(string text, EFont font =
        EFont.Regular) => Node.Of(new TextBlock { Text = text, Font = font, Wrap = false });

    private static Node Icon(string name) =>
        Node.Of(new Image { Sprite = Sprite.Icon(name) }).Also(new LayoutItem { Width = 44, Height = 44 });

    private static Node Growing(Node node) => node.Also(new LayoutItem { Grow = 1 });

    private static Node Panel(float padding, params ReadOnlySpan<Node?> children) =>
        Node.Of(new ColumnLayout { Spacing = 8, Padding = padding }, children)
            .Also(new Image { Sprite = Sprite.Box(padding), Color = Color.Grey });

    private static Node Bar() =>
        Node.Of(new OverlayLayout(), Node.Of(new Image { Sprite = Sprite.Pill, FillAmount = 0.6f }))
            .Also(new Image { Sprite = Sprite.Pill, Color = Color.Black })
            .Also(new LayoutItem { Height = 16 });

    /// <summary>
    /// Each stat grows, so that those in a row share its spare width.
    /// </summary>
    private static Node Stat(string name) =>
        Growing(Column(Label(name), Label("3.2/s <color=#5FD69B>+10%</color>", EFont.SemiBold)));

    private static Node Upgrade(string name) => Panel(
        16,
        Row(Icon("chevron-double-up"), Label(name, EFont.Title), Label("12"), Growing(Label("+150")), Label("Slag x320 (412)")),
        Bar()).Also(new PushButton());

    /// <summary>
    /// Not static like the other helpers, because it records the counter. The cards are built in
    /// order, so m_counters[i] belongs to card i.
    /// </summary>
    private Node Card()
    {
        var counter = Label(s_amounts[0], EFont.SemiBold);
        m_counters.Add(counter.Component);
        return Panel(
            24,
            Row(Icon("lightning-bolt"), Growing(Label("Tempered Plate", EFont.Title)), Icon("information-outline"), counter),
            Bar(),
            Bar(),
            Row(Stat("Speed"), Stat("Volume"), Stat("Sustain"), Panel(18, Label("Generate", EFont.Title)).Also(new PushButton())),
            Row(Growing(Label("Power x10 (1,284)")), Label("Rate"), Growing(Bar())),
            Row(Icon("trending-up"), Icon("rocket"), Icon("chevron-up")),
            Column(Upgrade("Capacity"), Upgrade("Speed"), Upgrade("Volume"))).Also(new Outline());
    }
}
