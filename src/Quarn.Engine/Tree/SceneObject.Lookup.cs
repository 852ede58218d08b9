namespace Quarn.Engine.Tree;

// Lookups take a class, a base class or an interface, and never return what is destroyed.
public sealed partial class SceneObject
{
    public T? Get<T>() where T : class
    {
        foreach (var component in m_components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest match on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or a descendant, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        SelfAndDescendants(includeInactive).SelectMany(each => each.m_components.Where(Liveness.IsAlive).OfType<T>());

    /// <summary>This object, even if it is inactive, and then its descendants in drawing order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = false)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            if (next.IsDestroyed)
                continue;

            yield return next;
            for (var i = next.m_children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.m_children[i].ActiveSelf)
                    pending.Push(next.m_children[i]);
            }
        }
    }

    /// <summary>Whether this is the given object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;
}
