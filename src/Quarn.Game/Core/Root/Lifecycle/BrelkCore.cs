namespace Quarn.Game.Core.Root.Lifecycle;

/// <summary>The bottom layer of the game's root: it turns the engine's callbacks into lifecycle calls on every controller.</summary>
public class BrelkCore : Component
{
    private static readonly RuntimeLocal<BrelkCore?> _self = new();
    private static readonly RuntimeLocal<bool> m_errorShown = new();

    private readonly List<BrelkController> m_baseControllers = [];
    private readonly Action<BrelkController, float> m_updateController;
    private bool m_bInitialized;

    // A reply of the services arrives in the subroutine runner's update, the first of the frame, and may reset the game there:
    // on a player's first start on another computer, the save's item types are mended and uploaded, and the reply restarts the
    // game. The controllers after it are cleaned up by then, and must not go on: the old scene manager, for one, would still
    // take up the scene that it was loading, and the game would come back to an empty main scene.
    public BrelkCore() => m_updateController = (controller, seconds) =>
    {
        if (!IsDestroyed)
            controller.Update(seconds);
    };

    public static BrelkCore? Instance => FindRoot("Error BrelkCore has not been created yet!");

    public BrelkSubroutineController m_brelkSubroutineController { get; private set; } = null!;

    protected override bool RunsFirst => true;

    public virtual void Create() => m_brelkSubroutineController = Register(new BrelkSubroutineController());

    public virtual bool IsOnline() => App.IsNetworkReachable;

    public virtual void RegisterController(BrelkController controller)
    {
        if (m_baseControllers.Contains(controller))
            EngineLog.Info($"Duplicate controller was not registered: {controller}");
        else
            m_baseControllers.Add(controller);
    }

    public virtual bool Initialize()
    {
        CallEach(static (controller, _) => controller.Initialize(), LogAsError);
        return m_bInitialized = true;
    }

    public bool IsInitialized() => m_bInitialized;

    public void OnDataUpdated() => CallEach(static (controller, _) => controller.OnDataUpdated(), EngineLog.Exception);

    public void PostLoadContent() => CallEach(static (controller, _) => controller.PostLoadContent(), EngineLog.Exception);

    public virtual void OnGamePaused(bool paused)
    {
    }

    public virtual void OnGameQuit()
    {
    }

    public virtual void OnGameFocus(bool focus)
    {
    }

    public virtual bool UpdateGame(float deltaTime)
    {
        if (m_bInitialized)
            CallEach(m_updateController, LogAsError, deltaTime);
        return m_bInitialized;
    }

    public virtual void Cleanup() => CallEach(static (controller, _) => controller.Cleanup(), LogAsError);

    /// <summary>The root that woke last. The first time that there is none, the complaint is logged.</summary>
    protected static BrelkCore? FindRoot(string complaint)
    {
        if (_self.Value is null && !m_errorShown.Value)
        {
            m_errorShown.Value = true;
            EngineLog.Info(complaint);
        }
        return _self.Value;
    }

    /// <summary>Registers a controller and hands it back, so that one line can make, register and keep it.</summary>
    protected T Register<T>(T controller) where T : BrelkController
    {
        RegisterController(controller);
        return controller;
    }

    protected override void OnCreated()
    {
        _self.Value = this;
        m_bInitialized = false;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFrame()
    {
        if (m_bInitialized)
            UpdateGame(Clock.DeltaTime);
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (m_bInitialized)
            OnGamePaused(paused);
    }

    protected override void OnQuit()
    {
        if (m_bInitialized)
            OnGameQuit();
    }

    protected override void OnDestroyed() => Cleanup();

    // Unlike an entry at exception level, this does not reach the crash reporter, which a fault in every frame would flood.
    private static void LogAsError(Exception exception) => EngineLog.Error(exception.ToString(), exception);

    private void CallEach(Action<BrelkController, float> call, Action<Exception> report, float deltaTime = 0)
    {
        foreach (var controller in m_baseControllers)
        {
            try
            {
                call(controller, deltaTime);
            }
            catch (Exception exception)
            {
                report(exception);
            }
        }
    }
}
