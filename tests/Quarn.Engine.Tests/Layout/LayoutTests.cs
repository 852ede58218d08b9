/*
 * Each test builds a row, column or grid, passes it to Show, which gives it a width, lets its
 * height fit the content and steps the engine once, and then reads the sizes and places that came
 * out. Box makes children of fixed size, and Words makes ones that wrap like text, whose height
 * depends on the width they are given.
 */
using Quarn.Engine.Layout;

namespace Quarn.Engine.Tests.Layout;

public sealed class LayoutTests : IDisposable
{
    private readonly EngineRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_column_stacks_its_active_children_and_follows_their_changes()
    {
        // Only the first and last count: 30 + 50, a gap of 10 and padding of 5 at both ends make
        // 100. Centred, the column's foot is at -50, so the last box starts at -45 and is 200 - 10
        // = 190 wide.
        Node first = Box(10, 30), hidden = Box(10, 500).Inactive(), floating = Box(10, 500), last = Box(10, 50);
        floating.Object.GetOrAdd<LayoutItem>().Floats = true;
        var column = Show(Node.Of(new ColumnLayout { Padding = 5, Spacing = 10 }, first, hidden, floating, last), width: 200);

        Assert.Equal(100, column.Height);
        Assert.Equal(new Rect(-95, -45, 190, 50), last.Object.Transform.WorldRect);

        first.Object.Transform.Height = 130;
        // The new height holds as soon as this returns, without a step; the destroyed child below
        // is gone from the layout only after one.
        first.Object.RebuildLayout();
        Assert.Equal(200, column.Height);

        first.Object.Destroy();
        m_rig.Step();
        Assert.Equal(60, column.Height);
    }

    [Theory]
    [InlineData(400, 100, 180, 20)]
    [InlineData(180, 60, 0, 40)]
    public void A_row_gives_spare_width_to_what_grows_and_takes_missing_width_from_text(
        float width, float text, float grown, float height)
    {
        // Two gaps leave 380 of 400: the text and the rigid box take 100 each and the grower 180.
        // Of 180 they leave 160: the rigid box keeps its 100, the grower falls to nothing and the
        // text gets 60, so it wraps into two lines of 20.
        Node words = Node.Of(new Words(100)), grower = Box(10, 10).Also(new LayoutItem { Grow = 1 }), rigid = Box(100, 10);
        var row = Show(Node.Of(new RowLayout { Spacing = 10 }, words, grower, rigid), width);

        Assert.Equal([text, grown, 100], new[] { words, grower, rigid }.Select(each => each.Object.Transform.Width));
        Assert.Equal(height, row.Height);
    }

    // A lane of fixed width that gives way first, between a text and a caption that grows but keeps its own width.
    [Theory]
    [InlineData(400, 100, 100, 100)]
    [InlineData(330, 100, 80, 50)]
    [InlineData(250, 100, 0, 50)]
    [InlineData(200, 50, 0, 50)]
    public void A_crowded_row_takes_first_from_what_gives_way_first_and_never_below_what_keeps_its_width(
        float width, float text, float lane, float caption)
    {
        // Together they want 100 + 100 + 50 + 100 = 350. At 400 the spare 50 goes to the caption;
        // at 330 the lane gives the missing 20; at 250 it gives all it has; at 200 the text must
        // give 50 as well.
        Node words = Node.Of(new Words(100)), rigid = Box(100, 10);
        Node gives = Box(100, 10).Also(new LayoutItem { Width = 100, GivesWayFirst = true });
        Node keeps = Node.Of(new Words(50)).Also(new LayoutItem { Grow = 1, KeepsWidth = true });
        Show(Node.Of(new RowLayout(), words, gives, keeps, rigid), width);

        Assert.Equal([text, lane, caption, 100], new[] { words, gives, keeps, rigid }.Select(each => each.Object.Transform.Width));
    }

    // Two buttons side by side, of unlike captions, each growing and keeping its width: with room they come out alike, and
    // crowded neither has less than its caption.
    [Theory]
    [InlineData(400, 200, 200)]
    [InlineData(150, 100, 50)]
    public void Growers_that_keep_their_width_share_a_roomy_row_alike_and_a_crowded_one_never_below_their_own(
        float width, float wide, float narrow)
    {
        // At 400 the whole width is halved, not just the spare 250, which would give 225 and 175.
        // At 150 a half would be 75, less than the first one's 100, so each gets just its own.
        Node first = Node.Of(new Words(100)).Also(new LayoutItem { Grow = 1, KeepsWidth = true });
        Node second = Node.Of(new Words(50)).Also(new LayoutItem { Grow = 1, KeepsWidth = true });
        Show(Node.Of(new RowLayout(), first, second), width);

        Assert.Equal([wide, narrow], new[] { first, second }.Select(each => each.Object.Transform.Width));
    }

    [Fact]
    public void A_grid_fills_equal_cells_row_by_row()
    {
        // The gap leaves 200 for two cells of 100. The tallest box sets the height of both rows,
        // so the second is 40 high though its box is 20: 40 + 10 + 40 = 90.
        Node[] cells = [Box(1, 20), Box(1, 40), Box(1, 20)];
        var grid = Show(Node.Of(new GridLayout { Columns = 2, Spacing = 10 }, cells), width: 210);

        Assert.Equal(90, grid.Height);
        Assert.Equal(new Rect(-105, -45, 100, 40), cells[2].Object.Transform.WorldRect);
    }

    [Fact]
    public void A_shaken_child_stays_shaken_when_its_slot_has_not_moved()
    {
        Node shaken = Box(10, 30), neighbour = Box(10, 30);
        Show(Node.Of(new ColumnLayout(), shaken, neighbour), width: 200);
        // Moves the child away from where the layout put it. The neighbour then grows beneath it,
        // which leaves the first slot where it was, so the new layout must not put the child back.
        var position = shaken.Object.Transform.AnchoredPosition += Vector2.UnitX;

        neighbour.Object.Transform.Height = 60;
        m_rig.Step();

        Assert.Equal(position, shaken.Object.Transform.AnchoredPosition);
    }

    private static Node Box(float width, float height)
    {
        var box = Node.Group();
        box.Object.Transform.Size = new(width, height);
        return box;
    }

    private Transform Show(Node node, float width)
    {
        node.Also(new FitContent()).Object.AddToScene().Transform.Width = width;
        m_rig.Step();
        return node.Object.Transform;
    }

    /// <summary>
    /// Stands for text of a given length on one line, without needing a font: 100 long in a width
    /// of 60 makes two lines, 40 high.
    /// </summary>
    private sealed class Words(float length) : Component, IContentSize
    {
        public float NaturalWidth => length;

        public float NaturalHeight(float width) => 20 * MathF.Ceiling(length / width);
    }
}
