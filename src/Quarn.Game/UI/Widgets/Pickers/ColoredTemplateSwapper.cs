namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>A swapper that dyes what it shows, and that a click brings to the middle of its list.</summary>
public class ColoredTemplateSwapper<T> : TemplateSwapper<T> where T : Component, IColorable
{
    /// <summary>Needs no listener in the layout.</summary>
    protected QuarnButton? m_selectButton;

    private AutoScrollableView? m_parentView;

    public void Initialize(int index, Color color, AutoScrollableView? parentView)
    {
        Initialize(index);
        m_parentView = parentView;
        SetColor(color);
    }

    public void SetColor(Color color) => m_currentInstance?.SetColor(color);

    public void SelectButtonPressed()
    {
        if (m_parentView.IsAlive())
            m_parentView.OnClickSelectItem(Transform);
    }

    protected override void OnCreated() => m_selectButton?.Clicked += SelectButtonPressed;

    protected override void OnDestroyed() => m_selectButton?.Clicked -= SelectButtonPressed;
}
