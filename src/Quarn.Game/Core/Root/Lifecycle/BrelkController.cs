namespace Quarn.Game.Core.Root.Lifecycle;

/// <summary>A service of the game, which the root calls through its lifecycle in the order of registration.</summary>
public abstract class BrelkController
{
    /// <summary>Initialised, and not yet cleaned up.</summary>
    public bool m_bInitialized { get; set; }

    /// <summary>Reference data has reached this controller at least once.</summary>
    protected bool m_contentLoaded;

    public virtual void Initialize() => m_bInitialized = true;

    /// <summary>Runs after sign-in, before any remote data is there. Returns whether it succeeded.</summary>
    public virtual bool LoadContent() => true;

    /// <summary>Runs once every controller has had <see cref="OnDataUpdated"/> and the inventory is complete.</summary>
    public virtual bool PostLoadContent() => true;

    /// <summary>Runs every frame from <see cref="Initialize"/> on, so also before any content is loaded.</summary>
    public virtual void Update(float deltaTime)
    {
    }

    /// <summary>Runs twice in a reset, so it must tolerate a second call.</summary>
    public virtual void Cleanup() => m_bInitialized = false;

    public virtual void OnDataUpdated() => m_contentLoaded = true;
}
