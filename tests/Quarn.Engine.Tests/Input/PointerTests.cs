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

    // A card that takes on a line above its list moves the whole list, which moves no row within it.
    [Fact]
    public void A_card_that_grows_above_the_list_leaves_the_clicked_row_under_the_pointer()
    {
        var above = PutTheListInACard();
        // Near its top, so that the row above would come under the pointer.
        var rect = m_rows[1].Transform.WorldRect;
        var secondRow = new Vector2(rect.Center.X, rect.YMax - 20);
        m_rows[1].Get<PointerRelay>()!.Clicked += _ => above.Height = 60;
        Click(secondRow);
        m_rig.Step(2);
        Click(secondRow);

        Assert.Equal(["click 1 x1", "click 1 x2"], m_events.Where(each => each.StartsWith("click")));
    }

    // Held for the clicked row, the list was scrolled by what came above it. Once the pointer leaves, it rests where the player
    // left it, its top in sight again; the wheel instead is the player's own scrolling, which starts from where the row was held.
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 100 + 180)]
    [InlineData(true, true, 60 + 180)]
    public void A_list_held_for_a_clicked_row_gives_back_that_scroll_once_the_pointer_leaves_unless_the_wheel_took_it(
        bool wheel, bool cardGrows, float restsAt)
    {
        var above = PutTheListInACard();
        var secondRow = m_rows[1].Transform.WorldRect.Center;
        if (cardGrows)
            m_rows[1].Get<PointerRelay>()!.Clicked += _ => above.Height = 60;
        else
            AddsARowAboveWhenClicked(m_rows[1]);
        Click(secondRow);
        m_rig.Step(2);
        Assert.Equal(m_rows[1], Input.HitTest(secondRow));

        if (wheel)
            Input.TurnWheel(-1);
        m_rig.Run(1);
        Input.MovePointer(new(500, 500));
        m_rig.Run(1);

        Assert.Equal(restsAt, m_list.Content.AnchoredPosition.Y, 0.01);
    }

    // The list scrolled by the game while a clicked row is held: the scroll moves the row, and is not to be undone.
    [Fact]
    public void A_list_scrolled_by_the_game_while_a_clicked_row_is_held_stays_where_it_was_scrolled()
    {
        Click(s_secondRow);
        m_rig.Step();
        m_list.StartRoutine(ScrollsToTheEndAndGrowsTheLastRow());
        m_rig.Step(2);

        Assert.True(m_list.IsHoldingClickedPart);
        Assert.Equal(800, m_list.Content.AnchoredPosition.Y, 0.01);
    }

    // Held for the clicked row, the list took a row above it, and then the game scrolled it, in its own ways: to an end, to a
    // row, or by moving the content itself. The pointer's leaving gives back only the hold, which the game's scroll replaced.
    [Theory]
    [InlineData("end", 900)]
    [InlineData("row", 600)]
    [InlineData("content", 300)]
    public void A_list_the_game_scrolled_after_it_held_a_clicked_row_stays_where_the_game_left_it_once_the_pointer_leaves(
        string scroll, float restsAt)
    {
        AddsARowAboveWhenClicked(m_rows[1]);
        Click(s_secondRow);
        m_rig.Step(2);
        Assert.Equal(100, m_list.Content.AnchoredPosition.Y, 0.01);

        if (scroll == "end")
            m_list.VerticalNormalizedPosition = 0;
        else if (scroll == "row")
            m_list.Reveal(m_rows[6].Transform);
        else
            m_list.Content.AnchoredPosition = new(0, 300);
        m_rig.Step();
        Input.MovePointer(new(500, 500));
        m_rig.Run(1);

        Assert.Equal(restsAt, m_list.Content.AnchoredPosition.Y, 0.01);
    }

    private IEnumerable<Wait> ScrollsToTheEndAndGrowsTheLastRow()
    {
        yield return Wait.NextFrame;
        m_list.VerticalNormalizedPosition = 0;
        m_rows[^1].Get<LayoutItem>()!.Height = 150;
    }

    [Fact]
    public void The_wheel_brings_back_the_top_that_a_list_too_short_to_scroll_held_out_of_sight()
    {
        foreach (var row in m_rows[1..])
            row.SetActive(false);
        m_rig.Step();
        AddsARowAboveWhenClicked(m_rows[0]);
        Click(s_firstRow);
        m_rig.Step(2);
        Input.TurnWheel(1);
        m_rig.Run(1);
        Click(s_firstRow);

        Assert.Equal(["click 0 x1", "click 99 x1"], m_events.Where(each => each.StartsWith("click")));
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

    /// <returns>The empty line above the list, in a card 400 high, which a test may grow.</returns>
    private LayoutItem PutTheListInACard()
    {
        var above = new LayoutItem { Height = 0 };
        var card = Node.Of(new ColumnLayout(), Node.Of(above)).Object.AddToScene();
        card.Transform.Size = new(200, 400);
        m_list.Owner.SetParent(card);
        m_list.Owner.Add(new LayoutItem { Height = 200 });
        m_rig.Step();
        return above;
    }

    private void AddsARowAboveWhenClicked(SceneObject row) => row.Get<PointerRelay>()!.Clicked += _ =>
    {
        var added = Row(99).Object;
        added.SetParent(m_list.Content.Owner);
        added.SetSiblingIndex(0);
    };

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
