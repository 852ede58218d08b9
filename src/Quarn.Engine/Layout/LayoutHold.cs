using Quarn.Engine.Geometry;
using Quarn.Engine.Input;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Layout;

/// <summary>
/// Keeps what was just clicked where it stands while the pointer rests on it, so that the next click lands on it again and not
/// on another control pushed under the pointer, which would buy or do what the player did not aim at. What comes into a layout
/// ahead of it, and would push another control under the pointer, waits unseen until the pointer has left. Nothing else moves
/// meanwhile: a list that was not scrolled stays so, and its heading stays in sight. What only nudges the clicked control, or
/// leaves the pointer on something that takes no click, comes at once: the next click does nothing unmeant, and what the click
/// brought, such as a line that tells how many are in use, is seen as soon as it comes.
/// </summary>
internal sealed class LayoutHold
{
    private const float c_stillUnits = 0.5f;

    private readonly List<SceneObject> m_arrivals = [];
    private readonly List<SceneObject> m_waiting = [];
    private SceneObject? m_steadied;
    private SceneObject? m_waitedFor;

    public static LayoutHold Current => Stage.Current.Hold;

    /// <summary>What was clicked, for as long as the pointer rests on it; null once it has gone.</summary>
    public void Steady(SceneObject? clicked) => m_steadied = clicked;

    /// <summary>Hears of an object that a group has placed for the first time since it came.</summary>
    public void NoteArrival(SceneObject arrival)
    {
        if (m_steadied is not null)
            m_arrivals.Add(arrival);
    }

    /// <summary>Lays out the tree of a root, and holds back what came ahead of the steadied object if it moved it.</summary>
    public void Arrange(SceneObject root)
    {
        if (m_waitedFor != m_steadied)
            LetWaitingCome();

        m_arrivals.Clear();
        var held = m_steadied is { ActiveInHierarchy: true, IsDestroyed: false } steadied && RootOf(steadied) == root ? steadied : null;
        var before = held?.Transform.WorldRect ?? default;
        root.Box.ArrangeFreely();
        if (held is null || m_arrivals.Count == 0 || !HasMoved(held, before) || !IsAnotherControlUnderThePointer(held))
        {
            m_arrivals.Clear();
            return;
        }

        var firstHeld = m_waiting.Count;
        foreach (var arrival in m_arrivals)
        {
            if (IsAhead(arrival, held) && !IsWithinWaiting(arrival))
                Hold(arrival);
        }
        m_arrivals.Clear();
        if (m_waiting.Count == firstHeld)
            return;

        m_waitedFor = held;
        root.Box.ArrangeFreely();
        // What moved it was something else, such as a line that grew: those held back gain nothing by waiting.
        if (HasMoved(held, before))
        {
            LetCome(firstHeld);
            root.Box.ArrangeFreely();
        }
        m_arrivals.Clear();
    }

    // By its top left corner: what it holds may change its size, and layouts grow downwards.
    private static bool HasMoved(SceneObject held, Rect before)
    {
        var now = held.Transform.WorldRect;
        return MathF.Abs(now.X - before.X) > c_stillUnits || MathF.Abs(now.YMax - before.YMax) > c_stillUnits;
    }

    private static bool IsAnotherControlUnderThePointer(SceneObject held) =>
        InputRouter.Current.ClickableUnderPointer() is { } under && under != held;

    private static SceneObject RootOf(SceneObject each)
    {
        while (each.Parent is { } parent)
            each = parent;
        return each;
    }

    private static int DepthOf(SceneObject each)
    {
        var depth = 0;
        for (; each.Parent is { } parent; each = parent)
            depth++;
        return depth;
    }

    /// <summary>Whether it comes before the other in the tree, as a sibling of one of its ancestors, and so is laid out first.</summary>
    private static bool IsAhead(SceneObject arrival, SceneObject held)
    {
        var (mine, theirs) = (arrival, held);
        var (myDepth, theirDepth) = (DepthOf(mine), DepthOf(theirs));
        for (; myDepth > theirDepth; myDepth--)
            mine = mine.Parent!;
        for (; theirDepth > myDepth; theirDepth--)
            theirs = theirs.Parent!;
        if (mine == theirs)
            return false;

        while (mine.Parent != theirs.Parent)
            (mine, theirs) = (mine.Parent!, theirs.Parent!);
        return mine.Parent is not null && mine.SiblingIndex < theirs.SiblingIndex;
    }

    private static bool IsWithinWaiting(SceneObject arrival)
    {
        for (var each = arrival.Parent; each is not null; each = each.Parent)
        {
            if (each.Box.Waits)
                return true;
        }
        return false;
    }

    private void Hold(SceneObject arrival)
    {
        arrival.Box.Waits = true;
        arrival.Parent!.InvalidateLayout();
        m_waiting.Add(arrival);
    }

    private void LetWaitingCome()
    {
        LetCome(0);
        m_waitedFor = null;
    }

    // They come as if they had just been shown, so that what is clicked next may hold them back again.
    private void LetCome(int from)
    {
        for (var i = from; i < m_waiting.Count; i++)
        {
            var waiting = m_waiting[i];
            waiting.Box.Waits = false;
            waiting.Box.Arrive();
            waiting.Parent?.InvalidateLayout();
        }
        m_waiting.RemoveRange(from, m_waiting.Count - from);
    }
}
