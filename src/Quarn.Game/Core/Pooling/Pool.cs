using System.Diagnostics.CodeAnalysis;

namespace Quarn.Game.Core.Pooling;

/// <summary>The copies of one template that wait to be used again.</summary>
/// <param name="sizeLimit">The most copies that may exist at once; 0 or less for any number.</param>
/// <param name="despawnParent">Where returned copies are moved; null leaves them where they are.</param>
internal sealed class Pool(ITemplate<Component> prefab, int sizeLimit, SceneObject? despawnParent)
{
    private readonly ITemplate<Component> m_prefab = prefab;
    private readonly Stack<Component> m_inactive = [];
    private readonly int m_sizeLimit = sizeLimit;
    private readonly SceneObject? m_despawnParent = despawnParent;
    private bool m_isTemplateActive = true;
    private int m_nextId = 1;

    // Copies made under a limit, less those that came back destroyed.
    private int m_allCout;

    /// <summary>Null when the limit is reached. The scale is for a reused copy only: a new one keeps the template's.</summary>
    public Component? Spawn(SceneObject parent, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        if (!TryPopReturned(out var copy))
            return Make(parent, position, rotation);

        copy.Owner.SetActive(m_isTemplateActive);
        if (copy.Owner.Parent != parent)
            MoveUnder(copy, parent, keepWorldPlacement: true);
        copy.Transform.WorldPosition = position;
        copy.Transform.LocalEulerAngles = rotation;
        copy.Transform.LocalScale = scale;
        return copy;
    }

    public void Despawn(Component copy)
    {
        copy.Owner.SetActive(false);
        if (m_despawnParent is not null)
            copy.Owner.SetParent(m_despawnParent, keepWorldPlacement: true);
        m_inactive.Push(copy);
    }

    private bool TryPopReturned([NotNullWhen(true)] out Component? copy)
    {
        while (m_inactive.TryPop(out copy))
        {
            if (!copy.IsDestroyed)
                return true;
            m_allCout--;
        }
        return false;
    }

    private Component? Make(SceneObject parent, Vector3 position, Vector3 rotation)
    {
        if (m_sizeLimit > 0 && m_allCout >= m_sizeLimit)
            return null;

        var copy = m_prefab.Build();
        m_isTemplateActive = copy.Owner.ActiveSelf;
        MoveUnder(copy, parent, keepWorldPlacement: false);
        copy.Transform.WorldPosition = position;
        copy.Transform.LocalEulerAngles = rotation;
        copy.Owner.Name = $"{copy.Owner.Name} ({m_nextId++})";
        if (m_sizeLimit > 0)
            m_allCout++;
        return copy;
    }

    private static void MoveUnder(Component copy, SceneObject parent, bool keepWorldPlacement) =>
        copy.Owner.SetParent(parent, keepWorldPlacement);
}
