namespace Quarn.Game.Scenes.Splash;

/// <summary>The splash screen: a bar, its caption and a busy indicator. Its first frame starts the loading.</summary>
public sealed partial class SplashView : CasualView
{
    private const float c_almostReady = 0.9f;

    public bool m_loadImmediately = true;

    private QuarnImage LoadingBar = null!;
    private SceneObject LoaderView = null!;
    private QuarnText LoadingText = null!;
    private SplashViewController? m_SplashViewController;
    private bool m_initiatedLoad;
    private bool bLoadingPackageStage;
    private bool m_transitionStarted;

    public void SetLoaderViewState(bool show) => LoaderView.SetActive(show);

    public void OnLoadingChanged(bool isLoading) => SetLoaderViewState(isLoading);

    /// <summary>Eases the bar up to a share, or drops it there at once. The final stage starts with an empty bar.</summary>
    public void ReportLoading(float percent, bool isPackageStage, float animSpeed)
    {
        if (isPackageStage && !bLoadingPackageStage)
            (LoadingBar.FillAmount, bLoadingPackageStage) = (0, true);

        LoadingText.SetText(!isPackageStage ? QuarnGame.Get().GetLoadingString()
            : percent < c_almostReady ? "Getting latest content"
            : "Getting ready to Glimmer!");

        var target = Share(percent);
        LoadingBar.FillAmount = float.Lerp(Math.Min(LoadingBar.FillAmount, target), target, Share(Clock.DeltaTime * animSpeed));

        static float Share(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public void OnLoadFinished(Action onComplete)
    {
        if (m_transitionStarted)
            return;

        m_transitionStarted = true;
        SetLoaderViewState(false);
        Hide(onComplete);
    }

    /// <summary>Does nothing: the controller opens the main scene once the view has hidden.</summary>
    public void LaunchGame()
    {
    }

    protected override void OnShow(Action? onShowComplete)
    {
        LoadingBar.FillAmount = 0;
        SetLoaderViewState(false);
        m_SplashViewController = m_parentController as SplashViewController;
        base.OnShow(onShowComplete);
    }

    protected override void OnFrame()
    {
        if (!m_loadImmediately || m_initiatedLoad)
            return;

        m_initiatedLoad = true;
        m_SplashViewController!.LoadGame();
    }

    private void OnSignInClicked() => m_SplashViewController!.LoginViaNativeAuth();
}
