/*
 * Carries a scene change from the request to the new scene's controller. LoadScene records the
 * name, parameters and background and starts the load; Update notices when it is done and calls
 * OnSceneLoaded, which retires the old controller, finds the new one and activates it. The pending
 * operation doubles as the busy flag, so clearing it is what lets the next load begin.
 * SetParentGame has to come before the first activation, since the new scene is given that game.
 */
namespace Quarn.Game.Core.SceneFlow;

/// <summary>Loads one scene at a time, and hands control to the <see cref="CasualSceneController"/> among its roots.</summary>
public class CasualSceneManager : BrelkController
{
    // The engine has destroyed the old scene by the time the new one is activated, but its controller still hands over.
    private CasualSceneController? m_lastActivated;
    /// <summary>
    /// Set from LoadScene until the hand-over is finished, which includes the time when the engine
    /// is done but the scene is not yet activated.
    /// </summary>
    private SceneLoad? m_PendingSceneOperation;
    private string m_PendingSceneName = "";
    private readonly List<SceneObject> m_PendingRootObjects = [];
    private Dictionary<string, object?>? m_sceneParameters;
    private Sprite? m_previousBackgroundSprite;
    private CasualGame m_parentGame = null!;

    /// <summary>The name of the scene made active last.</summary>
    public string m_ActiveScene = "";

    /// <summary>
    /// Reads as null once the controller is destroyed, although m_lastActivated keeps its reference
    /// for the hand-over.
    /// </summary>
    public CasualSceneController? m_ActiveSceneController => m_lastActivated.IsAlive() ? m_lastActivated : null;

    /// <summary>The active scene's canvas, or null between scenes.</summary>
    public static Canvas? GetCanvas() => CasualGame.Get?.sceneManager.m_ActiveSceneController?.GetCanvas();

    public static Transform? GetCanvasTransform() => GetCanvas()?.Transform;

    public void SetParentGame(CasualGame game) => m_parentGame = game;

    /// <summary>Returns false, and changes nothing, for an empty name or while another scene is loading.</summary>
    public bool LoadScene(string? sceneName, Sprite? previousBackground = null, Dictionary<string, object?>? parameters = null)
    {
        if (string.IsNullOrEmpty(sceneName) || IsSceneLoading())
            return false;

        (m_previousBackgroundSprite, m_sceneParameters) = (previousBackground, parameters);
        m_PendingSceneName = sceneName;
        m_PendingSceneOperation = SceneLoader.Load(sceneName);
        return true;
    }

    /// <summary>
    /// With nothing pending the progress is 1, the same as for a finished load.
    /// </summary>
    public float GetSceneLoadingProgress() => m_PendingSceneOperation?.Progress ?? 1;

    public bool IsSceneLoading() => m_PendingSceneOperation is not null;

    /// <summary>
    /// This turns true when the engine is done, while IsSceneLoading stays true until the hand-over
    /// has cleared the operation.
    /// </summary>
    public bool IsSceneLoadingComplete() => m_PendingSceneOperation?.IsDone ?? true;

    public override void Update(float deltaTime)
    {
        if (m_PendingSceneOperation is { IsDone: true })
            OnSceneLoaded();
        base.Update(deltaTime);
    }

    public virtual bool OnSceneLoaded()
    {
        if (m_PendingSceneOperation is not { IsDone: true })
        {
            EngineLog.Error(IsSceneLoading() ? "Error scene loading still in progress." : "Error no scene was available to activate");
            return false;
        }

        var sceneName = m_PendingSceneName;
        // The old picture has to be fetched before Cleanup runs and before Activate replaces
        // m_lastActivated.
        var oldBackground = m_lastActivated?.GetActiveBackground();
        m_lastActivated?.Cleanup();
        m_ActiveScene = sceneName;
        // A scene without a controller still ends the load, so another one can be requested.
        // m_ActiveScene already names the new scene by then.
        if (FindSceneController(sceneName) is not { } scene)
        {
            ClearPendingLoad();
            return false;
        }

        Activate(scene, sceneName, oldBackground);
        // Clearing comes before OnSceneLoaded, so a scene can start the next load from that
        // method. A request made earlier, from its Initialize, is refused because this load still
        // counts as pending.
        ClearPendingLoad();
        scene.OnSceneLoaded();
        return true;
    }

    private void ClearPendingLoad()
    {
        m_PendingRootObjects.Clear();
        m_PendingSceneOperation = null;
        m_PendingSceneName = "";
    }

    private static CasualSceneController? FindSceneController(string sceneName)
    {
        // OfType drops nulls, so only controllers that were really found are counted. With
        // several, the first in root order is used after a warning; with none, the result is null.
        var found = SceneLoader.SceneRoots.Select(root => root.Get<CasualSceneController>()).OfType<CasualSceneController>().ToList();
        if (found.Count > 1)
            EngineLog.Warning($"Warning: Multiple SceneControllers present in: {sceneName}");
        else if (found.Count == 0)
            EngineLog.Error($"Error, loaded scene does not contain a valid SceneController: {sceneName}");
        return found.FirstOrDefault();
    }

    private void Activate(CasualSceneController scene, string sceneName, Sprite? oldBackground)
    {
        m_lastActivated = scene;
        // The game and the parameters must be in place before Initialize, which wakes the scene
        // and starts its views.
        scene.SetActiveGame(m_parentGame);
        scene.SetSceneParameters(m_sceneParameters);
        // The scene holds the dictionary from here on, and the manager lets go of it.
        m_sceneParameters = null;
        scene.Initialize();
        // A null picture is ignored, so the scene then keeps the background it was made with.
        scene.SetActiveBackground(oldBackground);
        // The views get the picture that the caller gave to LoadScene, which may differ from
        // oldBackground, the one the last scene was showing.
        if (scene.m_uiController is { } views)
            views.SetPreviousViewBackground(m_previousBackgroundSprite);
        else
            EngineLog.Error($"Error SceneController does not have a viewController assigned! {sceneName}:{scene.Owner.Name}");
    }
}
