namespace Quarn.Game.Core.Pooling;

/// <summary>The copies of one template that wait to be used again.</summary>
/// <param name="sizeLimit">The most copies that may exist at once; 0 or less for any number.</param>
/// <param name="despawnParent">Where returned copies are moved; null leaves them where they are.</param>
internal sealed class Pool(ITemplate<Component> prefab, int sizeLimit, SceneObject? despawnParent)
{
    private readonly Stack<Component> m_inactive = [];

    // Kept only under a limit. A copy that is destroyed with its screen never comes back, and must not hold its place for ever.
    private readonly List<Component> m_counted = [];
    private bool m_isTemplateActive = true;
    private int m_nextId = 1;

    /// <summary>Null when the limit is reached. The scale is for a reused copy only: a new one keeps the template's.</summary>
    public Component? Spawn(SceneObject parent, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        if ((TakeReturned(scale) ?? Make()) is not { } copy)
            return null;

        // It is placed before it is activated, so that its callbacks find it where it belongs.
        copy.Owner.SetActive(false);
        copy.Owner.SetParent(parent);
        copy.Transform.WorldPosition = position;
        copy.Transform.LocalEulerAngles = rotation;
        copy.Owner.SetActive(m_isTemplateActive);
        return copy;
    }

    public void Despawn(Component copy)
    {
        copy.Owner.SetActive(false);
        if (despawnParent is not null)
            copy.Owner.SetParent(despawnParent);
        m_inactive.Push(copy);
    }

    private Component? TakeReturned(Vector3 scale)
    {
        while (m_inactive.TryPop(out var copy))
        {
            if (!copy.IsDestroyed)
            {
                copy.Transform.LocalScale = scale;
                return copy;
            }
        }
        return null;
    }

    private Component? Make()
    {
        m_counted.RemoveAll(static copy => copy.IsDestroyed);
        if (sizeLimit > 0 && m_counted.Count >= sizeLimit)
            return null;

        var copy = prefab.Build();
        copy.Owner.Name = $"{copy.Owner.Name} ({m_nextId++})";
        m_isTemplateActive = copy.Owner.ActiveSelf;
        if (sizeLimit > 0)
            m_counted.Add(copy);
        return copy;
    }
}
