namespace Quarn.Game.UI.Widgets.Pickers;

/// <summary>Shows one of several templates as its child. Each is built when it is first wanted, and then kept.</summary>
public class TemplateSwapper<T> : Component where T : Component
{
    /// <summary>Set by the layout.</summary>
    protected IReadOnlyList<ITemplate<T>> m_templates = [];

    public T? m_currentInstance;
    public int m_currentTemplateIndex = -1;
    private T?[]? m_cachedInstances;

    /// <summary>Must come before any other swap.</summary>
    public virtual void Initialize(int index)
    {
        m_cachedInstances ??= new T[m_templates.Count];
        SwapTemplateByIndex(index);
    }

    /// <summary>An index that has no template changes nothing.</summary>
    public T? SwapTemplateByIndex(int index)
    {
        if (index == m_currentTemplateIndex || index < 0 || index >= m_templates.Count)
            return m_currentInstance;

        m_currentInstance?.Owner.SetActive(false);
        (m_currentInstance, m_currentTemplateIndex) = (GetCachedInstance(index), index);
        if (m_currentInstance is null)
        {
            m_currentInstance = m_templates[index].Instantiate(Owner);
            OnCurrentTemplateInstantiated();
            CacheCurrentInstance();
        }
        m_currentInstance.Owner.SetActive(true);
        return m_currentInstance;
    }

    public T? GetCachedInstance(int index) => m_cachedInstances!.ElementAtOrDefault(index);

    public void CacheCurrentInstance() => m_cachedInstances![m_currentTemplateIndex] = m_currentInstance;

    protected virtual void OnCurrentTemplateInstantiated()
    {
    }
}
