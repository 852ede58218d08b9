using System.Runtime.InteropServices;
using Quarn.Engine.Drawing;
using Quarn.Engine.Layout;

namespace Quarn.Engine.Tree;

/// <summary>The roots of one runtime's tree, and the order in which its components get their callbacks.</summary>
internal sealed class Stage
{
    private readonly List<Component> m_first = [];
    private readonly List<Component> m_ordinary = [];
    private readonly Queue<Component> m_unstarted = [];
    private readonly Queue<SceneObject> m_doomedObjects = [];
    private readonly Queue<Component> m_doomedComponents = [];
    private readonly PriorityQueue<SceneObject, double> m_doomedLater = new();
    private readonly List<SceneObject> m_sortedRoots = [];

    public static Stage Current => EngineRuntime.Current.Stage;

    public List<SceneObject> Roots { get; } = [];

    public RoutineRunner Routines { get; } = new();

    public LayoutHold Hold { get; } = new();

    /// <summary>The roots from back to front: by their canvas's order, then as they stand. It holds until the next call.</summary>
    public ReadOnlySpan<SceneObject> RootsInDrawingOrder()
    {
        m_sortedRoots.Clear();
        foreach (var root in Roots)
        {
            var index = m_sortedRoots.Count;
            while (index > 0 && OrderOf(m_sortedRoots[index - 1]) > OrderOf(root))
                index--;
            m_sortedRoots.Insert(index, root);
        }
        return CollectionsMarshal.AsSpan(m_sortedRoots);

        static int OrderOf(SceneObject root) => root.Get<Canvas>()?.SortOrder ?? 0;
    }

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            m_unstarted.Enqueue(component);
        if (!component.IsListed)
            (component.RunsFirst ? m_first : m_ordinary).Add(component);
        component.IsListed = true;
    }

    public void Doom(SceneObject target) => m_doomedObjects.Enqueue(target);

    public void Doom(Component target) => m_doomedComponents.Enqueue(target);

    public void DoomAt(SceneObject target, double gameTime) => m_doomedLater.Enqueue(target, gameTime);

    public void RunFrame()
    {
        StartNewcomers();
        RunComponents(m_first);
        StartNewcomers();
        RunComponents(m_ordinary);
        Routines.StepDue(atEndOfFrame: false);
        StartNewcomers();
    }

    public void EndFrame()
    {
        LayOut();
        Routines.StepDue(atEndOfFrame: true);
        while (m_doomedLater.TryPeek(out _, out var dueAt) && dueAt <= Clock.GameTime)
            m_doomedLater.Dequeue().Destroy();
        DismantleDoomed();
        SceneLoader.FinishPendingLoad();
        LayOut();
    }

    public void LayOut()
    {
        for (var i = 0; i < Roots.Count; i++)
        {
            if (Roots[i] is { ActiveInHierarchy: true, IsDestroyed: false } root)
                EngineLog.Guard((Hold, root), static each => each.Hold.Arrange(each.root));
        }
    }

    public void Broadcast(Action<Component> callback)
    {
        foreach (var component in (Component[])[.. m_first, .. m_ordinary])
        {
            if (component.IsActive)
                EngineLog.Guard(component, callback);
        }
    }

    public void DestroyEverything()
    {
        foreach (var root in Roots)
            root.Destroy();
        DismantleDoomed();
    }

    public void DismantleDoomed()
    {
        // The drawing order is sorted again only when something is drawn or pointed at, and while minimised that may be never.
        // Held on to, it would keep a whole destroyed scene, and a reset's old root with it, from the collector.
        if (m_doomedObjects.Count > 0)
            m_sortedRoots.Clear();
        while (m_doomedObjects.Count + m_doomedComponents.Count > 0)
        {
            if (m_doomedComponents.TryDequeue(out var component))
            {
                component.Dismantle();
                component.Owner.Remove(component);
            }
            else
            {
                var target = m_doomedObjects.Dequeue();
                target.Dismantle();
                target.Detach();
            }
        }
    }

    private static void RunComponents(List<Component> components)
    {
        // Those enabled on the way have their first frame in the next one.
        var kept = 0;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                component.IsListed = false;
                continue;
            }

            if (kept++ != i)
                components[kept - 1] = component;
            component.Start();
            if (component.IsActive)
                EngineLog.Guard(component, static each => each.OnFrame());
        }
        components.RemoveRange(kept, count - kept);
    }

    private void StartNewcomers()
    {
        while (m_unstarted.TryDequeue(out var component))
            component.Start();
    }
}
