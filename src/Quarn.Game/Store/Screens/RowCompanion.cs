namespace Quarn.Game.Store.Screens;

/// <summary>A view that belongs with certain rows of a list, and is of use only while one of them is in sight.</summary>
public abstract class RowCompanion : Component
{
    private readonly List<SceneObject> m_modelViews = [];

    public void AddItem(SceneObject row) => m_modelViews.Add(row);

    public void ClearItems() => m_modelViews.Clear();

    public bool HasActiveItems() => m_modelViews.Exists(static row => row.ActiveInHierarchy);
}
