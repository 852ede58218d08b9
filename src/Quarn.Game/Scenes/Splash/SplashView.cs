using Quarn.Game.Core.Root;

namespace Quarn.Game.Scenes.Splash;

/// <summary>The splash screen: a bar, its caption and a busy indicator. Its first frame starts the loading.</summary>
public sealed partial class SplashView : Component
{
    private const float c_almostReady = 0.9f;

    public bool m_loadImmediately = true;

    private SceneObject LoaderView = null!;
    private SplashViewController? m_SplashViewController;
    private bool m_initiatedLoad;
    private bool bLoadingPackageStage;
    private bool m_transitionStarted;

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float LoadingBar { get; private set; }

    public string LoadingText { get; private set; } = "";

    public void OnShow(Action? onShowComplete)
    {
        LoadingBar = 0;
        SetLoaderViewState(false);
        m_SplashViewController = Owner.GetInParents<SplashViewController>();
        onShowComplete?.Invoke();
    }

    public void SetLoaderViewState(bool show) => LoaderView.SetActive(show);

    public void OnLoadingChanged(bool isLoading) => SetLoaderViewState(isLoading);

    /// <summary>Eases the bar up to a share, or drops it there at once. The final stage starts with an empty bar.</summary>
    public void ReportLoading(float percent, bool isPackageStage, float animSpeed)
    {
        if (isPackageStage && !bLoadingPackageStage)
            (LoadingBar, bLoadingPackageStage) = (0, true);

        LoadingText = !isPackageStage ? QuarnGame.Get().GetLoadingString()
            : percent < c_almostReady ? "Getting latest content"
            : "Getting ready to Glimmer!";

        var target = Share(percent);
        LoadingBar = float.Lerp(Math.Min(LoadingBar, target), target, Share(Clock.DeltaTime * animSpeed));

        static float Share(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public void OnLoadFinished(Action onComplete)
    {
        if (m_transitionStarted)
            return;

        m_transitionStarted = true;
        SetLoaderViewState(false);
        Owner.SetActive(false);
        onComplete();
    }

    protected override void OnFrame()
    {
        if (!m_loadImmediately || m_initiatedLoad)
            return;

        m_initiatedLoad = true;
        m_SplashViewController?.LoadGame();
    }
}
