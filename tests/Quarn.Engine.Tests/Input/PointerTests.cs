using Quarn.Engine.Controls;
using Quarn.Engine.Input;
using Quarn.Engine.Layout;

namespace Quarn.Engine.Tests.Input;

/// <summary>Works a list, 200 square and centred, of ten rows of 100: the first is above the origin, the second below.</summary>
public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 s_firstRow = new(0, 50);
    private static readonly Vector2 s_secondRow = new(0, -50);

    private readonly EngineRig m_rig = new();
    private readonly List<string> m_events = [];
    private readonly ScrollView m_list = new();
    private readonly SceneObject[] m_rows;

    public PointerTests()
    {
        var content = Node.Of(new ColumnLayout(), [.. Enumerable.Range(0, 10).Select(Row)]).Also(new FitContent()).Object;
        m_rows = [.. content.Children];
        m_list.Content = content.Transform;
        (m_list.Content.AnchorMin, m_list.Content.AnchorMax, m_list.Content.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
        Node.Of(m_list, new Node(content)).Also(new Clip()).Object.AddToScene().Transform.Size = new(200);
        m_rig.Step();
    }

    private InputRouter Input => m_rig.Runtime.Input;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Clicks_are_counted_and_need_the_release_on_the_same_object()
    {
        Click(s_firstRow);
        Click(s_firstRow);
        m_rig.Run(1);
        Click(s_firstRow);
        Press(s_firstRow);
        Input.MovePointer(new(500, 50));
        Input.ReleasePointer();
        Click(new(0, -150));

        Assert.Equal(["click 0 x1", "click 0 x2", "click 0 x1"], m_events.Where(each => each.StartsWith("click")));
        Assert.Equal(["down 0", "up 0"], m_events.TakeLast(2));
    }

    [Fact]
    public void A_press_ends_without_a_click_when_its_object_is_hidden_or_the_focus_is_lost()
    {
        Press(s_secondRow);
        m_rig.Runtime.SendFocus(false);
        Input.ReleasePointer();
        Press(s_firstRow);
        m_rows[0].SetActive(false);
        Input.ReleasePointer();

        Assert.Equal(["down 1", "up 1", "down 0", "up 0"], m_events);
    }

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_and_coasts_no_further_than_the_end()
    {
        Press(s_secondRow);
        for (var y = -10; y <= 110; y += 40)
        {
            Input.MovePointer(new(0, y));
            m_rig.Step();
        }
        Assert.Equal(160, m_list.Content.AnchoredPosition.Y, 0.01);

        Input.ReleasePointer();
        m_rig.Run(3);

        Assert.Equal(["down 1", "up 1"], m_events);
        Assert.Equal(0, m_list.VerticalNormalizedPosition, 0.001);
        Assert.Equal(default, m_list.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_list_that_shrinks_comes_back_to_its_top()
    {
        Input.MovePointer(s_firstRow);
        Input.TurnWheel(-2);
        m_rig.Run(1);
        Assert.Equal(360, m_list.Content.AnchoredPosition.Y, 0.01);

        foreach (var row in m_rows[1..])
            row.Destroy();
        m_rig.Step(2);
        Assert.Equal(m_rows[0], Input.HitTest(s_firstRow));
    }

    /// <param name="rows">One leaves a list too short to scroll, and then its only row is the one clicked.</param>
    [Theory]
    [InlineData(10, true, "click 1 x1", "click 1 x2")]
    [InlineData(10, false, "click 1 x1", "click 0 x1")]
    [InlineData(1, true, "click 0 x1", "click 0 x2")]
    [InlineData(1, false, "click 0 x1", "click 99 x1")]
    public void A_row_added_above_the_clicked_one_leaves_it_under_the_pointer_while_the_pointer_stays(
        int rows, bool pointerStays, string first, string second)
    {
        foreach (var row in m_rows[rows..])
            row.SetActive(false);
        var (clicked, at) = rows == 1 ? (m_rows[0], s_firstRow) : (m_rows[1], s_secondRow);
        m_rig.Step();
        AddsARowAboveWhenClicked(clicked);
        Click(at);
        if (!pointerStays)
            Input.MovePointer(new(500, 500));
        m_rig.Step(2);
        Click(at);

        Assert.Equal([first, second], m_events.Where(each => each.StartsWith("click")));
    }

    // The row waits unseen while the pointer rests on the clicked one, and nothing moves meanwhile: the list, though it could
    // scroll, stays where the player left it. Below the clicked row, a new one pushes nothing away and so shows at once.
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_row_that_comes_above_the_clicked_one_waits_until_the_pointer_leaves(int index, bool waits)
    {
        var added = AddsARowWhenClicked(m_rows[1], index);
        Click(s_secondRow);
        m_rig.Step(2);

        Assert.Equal(waits, added.WaitsToAppear);
        Assert.Equal((m_rows[0], m_rows[1]), (Input.HitTest(s_firstRow), Input.HitTest(s_secondRow)));
        Assert.Equal(0, m_list.Content.AnchoredPosition.Y, 0.01);

        Input.MovePointer(new(500, 500));
        m_rig.Step(2);
        Assert.False(added.WaitsToAppear);
        Assert.Equal(index == 0 ? added : m_rows[0], Input.HitTest(s_firstRow));
    }

    // A line that a card shows above its list would move the whole list, and so the clicked row in it. One that grows is no
    // newcomer to hold back: it moves the row away from the pointer, and then the line that waited comes too.
    [Fact]
    public void A_line_that_comes_above_the_list_waits_too_while_one_that_grows_there_moves_the_row_and_ends_the_wait()
    {
        var (above, line) = PutTheListInACard();
        var rect = m_rows[1].Transform.WorldRect;
        var nearItsTop = new Vector2(rect.Center.X, rect.YMax - 20);
        m_rows[1].Get<PointerRelay>()!.Clicked += _ => line.SetActive(true);
        Click(nearItsTop);
        m_rig.Step(2);
        Click(nearItsTop);

        m_rows[1].Get<PointerRelay>()!.Clicked += _ => above.Height = 60;
        Click(nearItsTop);
        m_rig.Step(2);

        Assert.Equal(["click 1 x1", "click 1 x2", "click 1 x3"], m_events.Where(each => each.StartsWith("click")));
        Assert.False(line.WaitsToAppear);
        Assert.Equal(rect.YMax - 120, m_rows[1].Transform.WorldRect.YMax, 0.01);
    }

    // A line that only nudges the clicked row, which stays under the pointer, is seen at once: the next click finds that row.
    [Fact]
    public void A_line_that_leaves_the_clicked_row_under_the_pointer_comes_at_once()
    {
        var (_, line) = PutTheListInACard();
        var rect = m_rows[1].Transform.WorldRect;
        var nearItsFoot = new Vector2(rect.Center.X, rect.YMin + 20);
        m_rows[1].Get<PointerRelay>()!.Clicked += _ => line.SetActive(true);
        Click(nearItsFoot);
        m_rig.Step(2);
        Assert.False(line.WaitsToAppear);
        Click(nearItsFoot);

        Assert.Equal(["click 1 x1", "click 1 x2"], m_events.Where(each => each.StartsWith("click")));
    }

    [Fact]
    public void A_slider_keeps_its_drag_from_the_list_and_a_disabled_one_stays_put()
    {
        var slider = m_rows[0].Add(new Slider { MaxValue = 4 });
        Press(s_firstRow);
        Input.MovePointer(new(50, 90));
        Input.ReleasePointer();
        slider.Interactable = false;
        Click(s_firstRow);

        Assert.Equal((3, 1), (slider.Value, m_list.VerticalNormalizedPosition));
    }

    [Fact]
    public void Exactly_one_toggle_of_a_group_stays_on()
    {
        var group = new ToggleGroup();
        var toggles = m_rows[..2].Select(row => row.Add(new Toggle { Group = group })).ToArray();
        Click(s_firstRow);
        Click(s_secondRow);
        Click(s_secondRow);

        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
    }

    /// <returns>The empty line above the list, in a card 400 high, which a test may grow, and a line of 60 below that, not yet shown.</returns>
    private (LayoutItem Above, SceneObject Line) PutTheListInACard()
    {
        var above = new LayoutItem { Height = 0 };
        var line = Node.Of(new LayoutItem { Height = 60 }).Object;
        line.SetActive(false);
        var card = Node.Of(new ColumnLayout(), Node.Of(above), new Node(line)).Object.AddToScene();
        card.Transform.Size = new(200, 400);
        m_list.Owner.SetParent(card);
        m_list.Owner.Add(new LayoutItem { Height = 200 });
        m_rig.Step();
        return (above, line);
    }

    private void AddsARowAboveWhenClicked(SceneObject row) => AddsARowWhenClicked(row, 0);

    /// <returns>Row 99, which comes into the list at the index at the click.</returns>
    private SceneObject AddsARowWhenClicked(SceneObject row, int index)
    {
        var added = Row(99).Object;
        row.Get<PointerRelay>()!.Clicked += _ =>
        {
            added.SetParent(m_list.Content.Owner);
            added.SetSiblingIndex(index);
        };
        return added;
    }

    private Node Row(int index)
    {
        var relay = new PointerRelay();
        relay.Pressed += _ => m_events.Add($"down {index}");
        relay.Released += _ => m_events.Add($"up {index}");
        relay.Clicked += pointer => m_events.Add($"click {index} x{pointer.ClickCount}");
        return Node.Of(relay).Also(new HitArea()).Also(new LayoutItem { Height = 100 });
    }

    private void Press(Vector2 point)
    {
        Input.MovePointer(point);
        Input.PressPointer();
    }

    private void Click(Vector2 point)
    {
        Press(point);
        Input.ReleasePointer();
    }
}
