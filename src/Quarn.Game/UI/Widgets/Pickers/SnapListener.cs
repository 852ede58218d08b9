namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>Knows the view on the element that a snapping list is heading for.</summary>
public sealed class SnapListener<T> where T : Component
{
    private SceneObject? m_snapTargetObject;

    public SnapListener(GDScrollSnap scrollSnap) => scrollSnap.snapTargetChanged += OnSnapTargetChanged;

    public T? targettedView { get; private set; }

    private void OnSnapTargetChanged(SceneObject target)
    {
        if (target != m_snapTargetObject)
            (m_snapTargetObject, targettedView) = (target, target.Get<T>());
    }
}
