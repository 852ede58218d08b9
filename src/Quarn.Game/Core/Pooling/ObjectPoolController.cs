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

    /// <summary>Whether the scene hooks are installed.</summary>
    private bool m_initialized;

    public override void Initialize()
    {
        if (m_initialized)
            return;

        base.Initialize();
        SceneLoader.Loaded += OnSceneLoaded;
        SceneLoader.Unloaded += OnSceneUnloaded;
        m_initialized = true;
    }

    public override void Cleanup()
    {
        SceneLoader.Loaded -= OnSceneLoaded;
        SceneLoader.Unloaded -= OnSceneUnloaded;
        m_objectPoolDespawnedParent = null;
        m_initialized = false;
        base.Cleanup();
    }

    /// <summary>Makes the template's pool, unless it has one: a pool keeps the settings of its first use.</summary>
    /// <param name="reparentOnDespawn">Moves returned copies away from their parent, so that they outlive it.</param>
    public void InitPool(ITemplate<Component> template, int sizeLimit, bool reparentOnDespawn)
    {
        if (!m_pools.ContainsKey(template))
            m_pools[template] = new(template, sizeLimit, reparentOnDespawn ? m_objectPoolDespawnedParent : null);
    }

    /// <summary>A new or reused copy at the parent's place, as the parent's last child.</summary>
    public T Spawn<T>(ITemplate<T> template, SceneObject parent, bool reparentOnDespawn) where T : Component =>
        Spawn(template, parent, parent.Transform.WorldPosition, reparentOnDespawn);

    /// <param name="position">In the world.</param>
    public T Spawn<T>(ITemplate<T> template, SceneObject parent, Vector3 position, bool reparentOnDespawn) where T : Component =>
        Spawn(template, parent, position, Vector3.Zero, reparentOnDespawn);

    /// <param name="rotation">In degrees about each axis.</param>
    public T Spawn<T>(ITemplate<T> template, SceneObject parent, Vector3 position, Vector3 rotation, bool reparentOnDespawn)
        where T : Component => Spawn(template, parent, position, rotation, Vector3.One, reparentOnDespawn);

    /// <param name="scale">For a reused copy only: a new one keeps the template's.</param>
    public T Spawn<T>(
        ITemplate<T> template, SceneObject parent, Vector3 position, Vector3 rotation, Vector3 scale, bool reparentOnDespawn)
        where T : Component => TrySpawnWithSizeLimit(template, parent, position, rotation, scale, c_noLimit, reparentOnDespawn)!;

    /// <summary>Like <see cref="Spawn{T}(ITemplate{T}, SceneObject, Vector3, bool)"/>, but null once the limit is reached.</summary>
    public T? TrySpawnWithSizeLimit<T>(
        ITemplate<T> template, SceneObject parent, Vector3 position, int sizeLimit, bool reparentOnDespawn) where T : Component =>
        TrySpawnWithSizeLimit(template, parent, position, Vector3.Zero, sizeLimit, reparentOnDespawn);

    public T? TrySpawnWithSizeLimit<T>(
        ITemplate<T> template, SceneObject parent, Vector3 position, Vector3 rotation, int sizeLimit, bool reparentOnDespawn)
        where T : Component =>
        TrySpawnWithSizeLimit(template, parent, position, rotation, Vector3.One, sizeLimit, reparentOnDespawn);

    /// <summary>Null while <paramref name="sizeLimit"/> copies are in use; 0 or less for no limit.</summary>
    public T? TrySpawnWithSizeLimit<T>(
        ITemplate<T> template,
        SceneObject parent,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        int sizeLimit,
        bool reparentOnDespawn) where T : Component
    {
        InitPool(template, sizeLimit, reparentOnDespawn);
        var copy = m_pools[template].Spawn(parent, position, rotation, scale);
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
