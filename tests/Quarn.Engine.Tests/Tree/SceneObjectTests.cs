/*
 * Checks lookups, moves and placement in the object tree. None of these tests steps the rig, so
 * whatever they assert must hold as soon as the call returns. Probes stand for the components to
 * be found, and the journal shows which callbacks a move sets off.
 */
namespace Quarn.Engine.Tests.Tree;

public sealed class SceneObjectTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly Journal m_journal = [];

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Lookups_go_depth_first_in_sibling_order_and_skip_what_is_inactive_or_destroyed()
    {
        var root = m_journal.Root("root");
        var (a, b, c) = (m_journal.Probe("a", root), m_journal.Probe("b", root), m_journal.Probe("c", root));
        var leaf = m_journal.Probe("leaf", a);
        // An index below zero counts as zero, so c comes before a and b.
        c.Owner.SetSiblingIndex(-5);
        b.Owner.SetActive(false);

        // The search begins with the object itself and goes down a branch before the next sibling:
        // leaf follows a. Inactive b is left out, or comes in its own place when asked for.
        Assert.Equal([root, c, a, leaf], root.Owner.GetAllInChildren<Probe>());
        Assert.Equal([root, c, a, leaf, b], root.Owner.GetAllInChildren<Component>(includeInactive: true));

        c.Owner.Destroy();
        leaf.DestroyComponent();
        Assert.Equal([root, a], root.Owner.GetAllInChildren<Probe>());
        // The search starts at the leaf's own object, passes over the destroyed probe there and
        // finds the one above.
        Assert.Same(a, leaf.Owner.GetInParents<Probe>());
    }

    [Fact]
    public void A_moved_object_takes_its_new_parents_activity_and_cannot_go_below_itself()
    {
        var (shown, hidden) = (m_journal.Root("shown"), m_journal.Root("hidden"));
        var item = m_journal.Probe("item", shown).Owner;
        hidden.Owner.SetActive(false);
        // Drops the callbacks from building the tree, so that only those of the move remain.
        m_journal.Clear();

        item.SetParent(hidden.Owner);

        Assert.Equal("item.disabled", m_journal.Take());
        Assert.Empty(shown.Owner.Children);
        // The item is below this object by now, so the move would close a circle.
        Assert.Throws<ArgumentException>(() => hidden.Owner.SetParent(item));
    }

    [Fact]
    public void An_anchored_rectangle_keeps_its_place_in_the_world_when_asked_to()
    {
        var (from, to) = (m_journal.Root("from").Transform, m_journal.Root("to").Transform);
        (from.Size, from.LocalScale, from.AnchoredPosition) = (new(200, 100), new(2), new(10, 20));
        (to.Size, to.LocalScale, to.Pivot) = (new(64, 32), new(0.5f), Vector2.Zero);
        var topHalf = m_journal.Probe("half", from.Owner.Get<Probe>()).Transform;
        (topHalf.AnchorMin, topHalf.AnchorMax) = (new(0, 0.5f), Vector2.One);
        // Scaled by 2, the parent is 400 by 200 around (10, 20), from (-190, -80) to (210, 120).
        // The anchors take its upper half, which begins at y = 20 and is 100 high.
        var place = new Rect(-190, 20, 400, 100);
        Assert.Equal(place, topHalf.WorldRect);

        // The new parent differs in size, scale and pivot, so merely carrying the local numbers
        // over would move and resize the rectangle.
        topHalf.Owner.SetParent(to.Owner, keepWorldPlacement: true);

        Assert.Equal(place, topHalf.WorldRect);
    }
}
