namespace Quarn.Game.UI.Views;

/// <summary>A view inside another, which initialises, shows and hides it.</summary>
public class CasualViewItem : CasualViewBase
{
    public CasualOffsetObject? m_offsetScript;

    public CasualViewBase? m_parent;

    public virtual void Initialize(CasualViewBase parentView)
    {
        m_offsetScript?.Setup(this);
        m_parent = parentView;
        Initialize();
    }
}
