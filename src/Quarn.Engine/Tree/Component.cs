using Quarn.Engine.Geometry;

namespace Quarn.Engine.Tree;

/// <summary>A piece of behaviour on a scene object. Whatever a callback throws is logged, and the frame goes on.</summary>
public abstract class Component
{
    private bool m_enabled = true;
    private bool m_isDestroyed;
    private bool m_isCreated;
    private bool m_isStarted;

    /// <summary>The object that carries this component. A template's own view gets it only after the template has run.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
                return;

            m_enabled = value;
            if (Owner is null)
                return;

            Owner.InvalidateLayout();
            UpdateRunning();
        }
    }

    /// <summary>Enabled, alive, and on an object that is active in the scene.</summary>
    public bool IsActive => m_enabled && !m_isDestroyed && Owner is { ActiveInHierarchy: true, IsDestroyed: false };

    /// <summary>True from the moment that destruction is asked for, although it is carried out at the end of the frame.</summary>
    public bool IsDestroyed => m_isDestroyed || Owner is { IsDestroyed: true };

    /// <summary>Whether this component gets each frame before the ordinary ones, as the game's root must.</summary>
    protected internal virtual bool RunsFirst => false;

    /// <summary>Between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    internal bool IsRunning { get; private set; }

    /// <summary>Whether the stage holds this component in one of its lists, which it prunes only once a frame.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Destroys this component alone; its object lives on.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed)
            return;

        m_isDestroyed = true;
        Stage.Current.Doom(this);
    }

    /// <summary>Runs the routine's first step at once, and the rest as it asks. It ends when this component is disabled.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => Stage.Current.Routines.StopAllOf(this);

    /// <summary>Once, synchronously, when the object first becomes active, even if this component is not enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Each frame while <see cref="IsActive"/>.</summary>
    protected internal virtual void OnFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>At the end of the frame in which it was destroyed, and only if <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected internal virtual void OnPauseChanged(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    internal void Create()
    {
        if (m_isCreated || IsDestroyed)
            return;

        m_isCreated = true;
        EngineLog.Guard(this, static component => component.OnCreated());
    }

    internal void Start()
    {
        if (m_isStarted || !IsActive)
            return;

        m_isStarted = true;
        EngineLog.Guard(this, static component => component.OnStarted());
    }

    internal void UpdateRunning()
    {
        if (!m_isCreated || IsRunning == IsActive)
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Stage.Current.Enlist(this, needsStart: !m_isStarted);
            EngineLog.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            StopAllRoutines();
            EngineLog.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void Dismantle()
    {
        UpdateRunning();
        if (!m_isCreated)
            return;

        m_isCreated = false;
        EngineLog.Guard(this, static component => component.OnDestroyed());
    }
}
