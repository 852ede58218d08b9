/*
 * Forms the scene's side of the hand-over from the scene manager. OnCreated hides the object and
 * applies the display settings; the manager then supplies the game and the parameters, calls
 * Initialize, and calls OnSceneLoaded last. From then on the controller answers the back button,
 * starts the move to other scenes and provides the canvas.
 */
namespace Quarn.Game.Core.SceneFlow;

/// <summary>The root component of a scene. It keeps its object inactive until the scene manager has initialised it.</summary>
public partial class CasualSceneController : Component
{
    public const string c_paramCurrentSceneState = "sceneState";
    public const string c_paramPreviousSceneState = "prevSceneState";
    public const string c_paramPreviousSceneName = "prevSceneName";

    public Canvas? RootCanvas;
    public bool bPreventSleepOnScreen;
    public bool bScreenRespectsSafeArea;
    public bool bShowIphoneXSafeArea;
    public CasualViewController? m_uiController;

    private bool m_bInitialized;

    public CasualGame m_ActiveGame = null!;

    public Dictionary<string, object?> m_parameters = [];

    public static string GetPreviousSceneName() => Preferences.GetString(c_paramPreviousSceneName);

    public void SetActiveGame(CasualGame game) => m_ActiveGame = game;

    /// <summary>
    /// Null becomes an empty dictionary, so lookups need no null test.
    /// </summary>
    public void SetSceneParameters(Dictionary<string, object?>? parameters) => m_parameters = parameters ?? [];

    /// <summary>
    /// The result is null both for a missing key and for a value of another type.
    /// </summary>
    public CasualSceneState? GetSceneState() => m_parameters.GetValueOrDefault(c_paramCurrentSceneState) as CasualSceneState;

    public virtual void Initialize()
    {
        // The object wakes only here, when the game and the parameters are already set, so the
        // views can use both as they initialise.
        Owner.SetActive(true);
        m_bInitialized = true;
        m_Background?.Init();
        m_uiController!.Initialize(this);
    }

    public virtual bool Show() => true;

    public virtual bool Exit(bool forced) => true;

    public virtual bool CanExit() => true;

    public virtual void OnSceneLoaded()
    {
        if (!m_bInitialized)
            EngineLog.Error($"Error CasualScene not initialized! {Owner.Name}");
    }

    public virtual void HandleBackButtonPress()
    {
        // Comparing with false matters: without a view controller the result is null and the app
        // stays in front. Only a view controller that leaves the press unhandled sends the app to
        // the background.
        if (m_uiController?.HandleBackButtonPress() == false)
            QuarnGame.Get().SendAppToBackground();
    }

    /// <summary>Runs when the next scene takes over, by which time this one's objects are destroyed.</summary>
    public virtual void Cleanup()
    {
    }

    public bool GoToScene(string scene, Sprite? previousBackground = null, Dictionary<string, object?>? parameters = null)
    {
        // The name is read before the load begins, while this scene is still the active one.
        Preferences.SetString(c_paramPreviousSceneName, SceneLoader.ActiveSceneName);
        return m_ActiveGame.sceneManager.LoadScene(scene, previousBackground, parameters);
    }

    public Canvas GetCanvas()
    {
        // A canvas that is no longer alive counts as missing. Its replacement is stored, so later
        // calls return it without another search for as long as it lives.
        if (RootCanvas.IsAlive())
            return RootCanvas;

        EngineLog.Info($"ViewController missing RootCanvas reference ({Owner.Name})");
        return RootCanvas = SceneLoader.Find<Canvas>() ?? CreateTemporaryCanvas();
    }

    protected override void OnCreated()
    {
        Owner.SetActive(false);
        // Written for false as well as true, so a scene without the flag ends what an earlier
        // scene had switched on.
        Display.PreventSleep = bPreventSleepOnScreen;
        if (bScreenRespectsSafeArea)
            FitToSafeArea(Display.SafeArea, Display.Size);
    }

    private void FitToSafeArea(Rect safeArea, Vector2 screenSize)
    {
        // A safe area that fills the display needs no insets, so the layout is left alone.
        if (safeArea == new Rect(Vector2.Zero, screenSize))
            return;

        // Anchors are fractions of the display. On a 1000 by 2000 screen, a safe area from (0,
        // 100) to (1000, 1900) gives a minimum of (0, 0.05) and a maximum of (1, 0.95).
        var views = m_uiController!.Transform;
        views.Stretch();
        (views.AnchorMin, views.AnchorMax) = (safeArea.Min / screenSize, safeArea.Max / screenSize);
        views.Owner.RebuildLayout();
    }

    private Canvas CreateTemporaryCanvas()
    {
        EngineLog.Warning("Warning, No Canvas found in scene - creating a temporary one");
        var holder = new SceneObject("TempCanvas");
        holder.SetParent(Owner, keepWorldPlacement: true);
        return holder.Add(new Canvas { ReferenceSize = new(1024, 768), MatchHeight = 0.5f });
    }
}
