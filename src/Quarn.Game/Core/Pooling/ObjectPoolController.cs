using System.Runtime.CompilerServices;

namespace Quarn.Game.Core.Pooling;

/// <summary>Hands out copies of templates and takes them back, for screens that show many short-lived ones.</summary>
public sealed class ObjectPoolController : BrelkController
{
    private const int c_noLimit = -1;

    private readonly Dictionary<ITemplate<Component>, Pool> m_pools = [];
    // Weak: a copy destroyed with its screen never comes back, and a plain map would keep it, and the screen it hangs from,
    // alive for as long as the game runs, a few more with every screen closed.
    private readonly ConditionalWeakTable<SceneObject, Loan> m_activeObjectPoolReverseLookup = [];
    private SceneObject? m_objectPoolDespawnedParent;

    public override void Initialize()
    {
        if (m_bInitialized)
            return;

        base.Initialize();
        SceneLoader.Loaded += OnSceneLoaded;
        SceneLoader.Unloaded += OnSceneUnloaded;
    }

    public override void Cleanup()
    {
        SceneLoader.Loaded -= OnSceneLoaded;
        SceneLoader.Unloaded -= OnSceneUnloaded;
        m_objectPoolDespawnedParent = null;
        base.Cleanup();
    }

    /// <summary>Makes the template's pool, unless it has one: a pool keeps the settings of its first use.</summary>
    /// <param name="reparentOnDespawn">Moves returned copies away from their parent, so that they outlive it.</param>
    public void InitPool(ITemplate<Component> template, int sizeLimit = c_noLimit, bool reparentOnDespawn = false)
    {
        if (!m_pools.ContainsKey(template))
            m_pools[template] = new(template, sizeLimit, reparentOnDespawn ? m_objectPoolDespawnedParent : null);
    }

    /// <summary>
    /// A new or reused copy, as the parent's last child. It can be null only if the pool was given a limit before.
    /// </summary>
    /// <param name="position">In the world; by default the parent's.</param>
    /// <param name="rotation">In degrees about each axis.</param>
    /// <param name="scale">For a reused copy only; by default one.</param>
    public T Spawn<T>(
        ITemplate<T> template,
        SceneObject parent,
        Vector3? position = null,
        Vector3 rotation = default,
        Vector3? scale = null,
        bool reparentOnDespawn = false) where T : Component =>
        TrySpawnWithSizeLimit(
            template, parent, position ?? parent.Transform.WorldPosition, c_noLimit, rotation, scale, reparentOnDespawn)!;

    /// <summary>Like <see cref="Spawn"/>, but null while <paramref name="sizeLimit"/> copies are in use.</summary>
    public T? TrySpawnWithSizeLimit<T>(
        ITemplate<T> template,
        SceneObject parent,
        Vector3 position,
        int sizeLimit,
        Vector3 rotation = default,
        Vector3? scale = null,
        bool reparentOnDespawn = false) where T : Component
    {
        InitPool(template, sizeLimit, reparentOnDespawn);
        var copy = m_pools[template].Spawn(parent, position, rotation, scale ?? Vector3.One);
        if (copy is not null)
            m_activeObjectPoolReverseLookup.AddOrUpdate(copy.Owner, new(template, copy));
        return (T?)copy;
    }

    /// <summary>
    /// Takes a copy back. An object that belongs to no pool, or was returned already, is destroyed. One whose pool went
    /// with its scene cannot be taken back, and throws.
    /// </summary>
    public void Despawn(SceneObject? copy)
    {
        if (!copy.IsAlive())
            return;

        if (m_activeObjectPoolReverseLookup.TryGetValue(copy, out var loan))
        {
            m_activeObjectPoolReverseLookup.Remove(copy);
            m_pools[loan.Template].Despawn(loan.Copy);
        }
        else
            copy.Destroy();
    }

    /// <inheritdoc cref="Despawn(SceneObject?)"/>
    public void Despawn(Component? copy) => Despawn(copy?.Owner);

    public void Despawn(IEnumerable<SceneObject?> copies)
    {
        foreach (var copy in copies)
            Despawn(copy);
    }

    public void Despawn(IEnumerable<Component?> copies) => Despawn(copies.Select(copy => copy?.Owner));

    /// <summary>Puts a copy straight into its template's pool, which must still be there.</summary>
    public void DespawnPrefab<T>(ITemplate<T> template, T copy) where T : Component => m_pools[template].Despawn(copy);

    private void OnSceneLoaded(string scene)
    {
        m_objectPoolDespawnedParent = new SceneObject("ObjectPoolDespawned").AddToScene();
        m_objectPoolDespawnedParent.SetActive(false);
    }

    private void OnSceneUnloaded(string scene)
    {
        m_objectPoolDespawnedParent = null;
        m_pools.Clear();
    }

    private sealed record Loan(ITemplate<Component> Template, Component Copy);
}
