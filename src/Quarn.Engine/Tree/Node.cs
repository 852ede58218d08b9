using Quarn.Engine.Geometry;

namespace Quarn.Engine.Tree;

/// <summary>A scene object while a layout is putting it together.</summary>
public class Node(SceneObject target)
{
    public SceneObject Object { get; } = target;

    /// <summary>An object with nothing on it but its children.</summary>
    public static Node Group(params ReadOnlySpan<Node?> children) => new Node(new SceneObject()).Containing(children);

    /// <summary>An object that carries a component.</summary>
    public static Node<T> Of<T>(T component, params ReadOnlySpan<Node?> children) where T : Component =>
        Group(children).With(component);

    /// <summary>Adds a component, which is then the one that <see cref="Node{T}.Into"/> hands out.</summary>
    public Node<T> With<T>(T component) where T : Component => new(Object.Add(component));
}

/// <summary>A node, and the component on it that the layout is most likely to want.</summary>
public sealed class Node<T>(T component) : Node(component.Owner) where T : Component
{
    public T Component { get; } = component;

    public Node<T> Into(out T field)
    {
        field = Component;
        return this;
    }

    public Node<T> Set(Action<T> configure)
    {
        configure(Component);
        return this;
    }
}

/// <summary>What can be said of any node. Each returns the node, with its type.</summary>
public static class NodeModifiers
{
    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Adds children; a null stands for one that the layout leaves out.</summary>
        public TNode Containing(params ReadOnlySpan<Node?> children)
        {
            foreach (var child in children)
                child?.Object.SetParent(node.Object);
            return node;
        }

        public TNode Named(string name)
        {
            node.Object.Name = name;
            return node;
        }

        public TNode Inactive()
        {
            node.Object.SetActive(false);
            return node;
        }

        public TNode IntoObject(out SceneObject field)
        {
            field = node.Object;
            return node;
        }

        public TNode IntoTransform(out Transform field)
        {
            field = node.Object.Transform;
            return node;
        }

        /// <summary>Adds a further component, and goes on speaking of the same one as before.</summary>
        public TNode Also(Component component)
        {
            node.Object.Add(component);
            return node;
        }
    }
}
