using System.Runtime.InteropServices;
using Quarn.Engine.Geometry;

namespace Quarn.Engine.Tree;

/// <summary>
/// A named node of the scene tree, which carries components. A new one is outside the scene, so it can be put together
/// in peace: callbacks begin when it gets a parent in the scene, or at <see cref="AddToScene"/>.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> m_children = [];
    private readonly List<Component> m_components = [];
    private bool m_isSceneRoot;

    /// <param name="hasRect">False for a plain point in space, which is no element of the interface.</param>
    public SceneObject(string name = "", bool hasRect = true)
    {
        Name = name;
        Transform = new Transform(this, hasRect);
        Box = new(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Later siblings are drawn on top and hit first. Destroyed ones stay listed until the end of the frame.</summary>
    public IReadOnlyList<SceneObject> Children => m_children;

    public IReadOnlyList<Component> Components => m_components;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, and active itself, as is every ancestor.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the moment that destruction is asked for, although it is carried out at the end of the frame.</summary>
    public bool IsDestroyed { get; private set; }

    public bool IsKeptAcrossScenes { get; private set; }

    public int SiblingIndex => Siblings?.IndexOf(this) ?? 0;

    /// <summary>For walks that run no callbacks and must not allocate.</summary>
    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(m_children);

    /// <inheritdoc cref="ChildSpan"/>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(m_components);

    private List<SceneObject>? Siblings => m_isSceneRoot ? Stage.Current.Roots : Parent?.m_children;

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        m_components.Add(component);
        InvalidateLayout();
        if (ActiveInHierarchy)
        {
            component.Create();
            component.UpdateRunning();
        }
        return component;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        if (active)
            Box.Arrive();
        Parent?.InvalidateLayout();
        UpdateActivation();
    }

    /// <summary>Makes this the last root of the scene.</summary>
    public SceneObject AddToScene()
    {
        SetParent(null);
        return this;
    }

    /// <summary>Makes this the last child of another object, or with null the last root of the scene.</summary>
    /// <param name="keepWorldPlacement">Keeps the position, size and scale in the world; otherwise the local ones stay.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"'{Name}' cannot become its own descendant.", nameof(parent));

        if (keepWorldPlacement)
            MoveKeepingPlacement(parent);
        else
            Move(parent);

        if (parent is { IsDestroyed: true })
            Destroy();
        else
            UpdateActivation();
    }

    public void SetSiblingIndex(int index)
    {
        if (Siblings is not { } siblings || siblings.IndexOf(this) == (index = Math.Clamp(index, 0, siblings.Count - 1)))
            return;

        siblings.Remove(this);
        siblings.Insert(index, this);
        Parent?.InvalidateLayout();
    }

    public void MoveToLast() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes this a root that outlives the scene.</summary>
    public void KeepAcrossScenes()
    {
        IsKeptAcrossScenes = true;
        if (!m_isSceneRoot)
            SetParent(null, keepWorldPlacement: true);
    }

    /// <summary>Takes this and its descendants out of frames, input and layout now; their callbacks run when the frame ends.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        Parent?.InvalidateLayout();
        Stage.Current.Doom(this);
    }

    /// <summary>Destroys this after a time in game seconds, whether or not it is active then.</summary>
    public void DestroyAfter(float seconds) => Stage.Current.DoomAt(this, Clock.GameTime + seconds);

    public void DestroyChildren()
    {
        foreach (var child in m_children)
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Dismantle()
    {
        foreach (var component in m_components.ToArray())
            component.Dismantle();
        foreach (var child in m_children.ToArray())
            child.Dismantle();
        ActiveInHierarchy = false;
    }

    internal void Detach()
    {
        Siblings?.Remove(this);
        Parent?.InvalidateLayout();
        (Parent, m_isSceneRoot) = (null, false);
    }

    internal void Remove(Component component)
    {
        m_components.Remove(component);
        InvalidateLayout();
    }

    private void Move(SceneObject? parent)
    {
        Detach();
        (Parent, m_isSceneRoot) = (parent, parent is null);
        Siblings!.Add(this);
        IsKeptAcrossScenes &= m_isSceneRoot;
        Box.ForgetPlace();
        InvalidateLayout();
        parent?.InvalidateLayout();
    }

    private void MoveKeepingPlacement(SceneObject? parent)
    {
        var (position, scale, size) = (Transform.WorldPosition, Transform.WorldScale, Transform.Size);
        Move(parent);
        var outer = parent?.Transform.WorldScale ?? Vector3.One;
        Transform.LocalScale = new(Ratio(scale.X, outer.X), Ratio(scale.Y, outer.Y), Ratio(scale.Z, outer.Z));
        Transform.Size = size;
        Transform.WorldPosition = position;

        static float Ratio(float whole, float part) => part == 0 ? 1 : whole / part;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in m_children)
            child.MarkDestroyed();
    }

    private void UpdateActivation()
    {
        var active = ActiveSelf && (m_isSceneRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return;

        SpreadActivation(active);
        if (active)
            CreateComponents();
        UpdateRunningComponents();
    }

    private void SpreadActivation(bool active)
    {
        ActiveInHierarchy = active;
        foreach (var child in m_children)
        {
            if (child.ActiveSelf)
                child.SpreadActivation(active);
        }
    }

    // A view hides itself when it is created. What it contains is still created, so that it can be filled before it is shown.
    private void CreateComponents()
    {
        for (var i = 0; i < m_components.Count; i++)
            m_components[i].Create();
        VisitActiveChildren(static child => child.CreateComponents());
    }

    private void UpdateRunningComponents()
    {
        for (var i = 0; i < m_components.Count; i++)
            m_components[i].UpdateRunning();
        VisitActiveChildren(static child => child.UpdateRunningComponents());
    }

    // Walks a copy, because callbacks may add, move and reorder children.
    private void VisitActiveChildren(Action<SceneObject> visit)
    {
        foreach (var child in m_children.ToArray())
        {
            if (child.ActiveSelf && child.Parent == this)
                visit(child);
        }
    }
}
