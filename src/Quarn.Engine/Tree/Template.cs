namespace Quarn.Engine.Tree;

/// <summary>A recipe for a subtree whose root carries a <typeparamref name="T"/>.</summary>
public interface ITemplate<out T> where T : Component
{
    /// <summary>Builds a copy outside the scene, so none of its callbacks has run yet.</summary>
    T Build();

    /// <summary>Builds a copy as the last child of an object, or as a root. Under an active parent it is created at once.</summary>
    T Instantiate(SceneObject? parent);
}

/// <summary>A function that builds a view's subtree and fills the view's fields.</summary>
public sealed class Template<T>(Func<T, Node> layout) : ITemplate<T> where T : Component, new()
{
    public static implicit operator Node(Template<T> template) => template.Node();

    public T Build()
    {
        var view = new T();
        var root = layout(view).Object;
        if (root.Name == "")
            root.Name = typeof(T).Name;
        return view.Owner is null ? root.Add(view) : view;
    }

    public T Instantiate(SceneObject? parent)
    {
        var view = Build();
        view.Owner.SetParent(parent);
        return view;
    }

    /// <summary>Builds a copy as a part of another layout.</summary>
    public Node<T> Node() => new(Build());

    /// <summary>Builds a copy as a part of another layout, and hands its view to a field.</summary>
    public Node<T> Into(out T view) => Node().Into(out view);
}
