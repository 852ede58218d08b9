using Quarn.Game.UI.Widgets.Buttons;

namespace Quarn.Game.Core.SceneFlow;

/// <summary>Waits for the player's consent, starts the root, signs in, and opens the splash scene.</summary>
public class CasualBootStrap : Component
{
    public SceneObject? m_policyWindow;
    public SceneObject? m_appleSignInWindow;
    public QuarnButton? m_cancelNativeAuthButton;
    public QuarnButton? m_acceptNativeAuthButton;
    public CasualGame? CoreGameModule;
    public Image? sceneBackground;
    public string? SplashScene;

    /// <summary>Seconds before the root is created.</summary>
    public float StarupDelay = 1;

    /// <summary>Seconds from then to the sign-in. It must be above 0, or the sign-in never comes.</summary>
    public float WeirdGlimmerTimeout = 10;

    private bool m_bStartupComplete;
    private float m_timeAlive;

    public void LoginAndGoToSplashScreen()
    {
        // A start that was given up (no root, or no splash scene to go to) has nothing to sign in with: its services are null.
        if (CoreGameModule is not { } game || !game.IsInitialized())
            return;

        var background = sceneBackground?.Sprite;
        game.Login(() =>
        {
            game.LoadContent();
            game.sceneManager.LoadScene(SplashScene, background);
        });
    }

    public void ShowAppleSignInPrompt() => m_appleSignInWindow?.SetActive(true);

    public void CancelNativeAuth()
    {
        m_appleSignInWindow?.SetActive(false);
        CoreGameModule!.authenticator.SetHasSeenAppleSignIn();
        LoginAndGoToSplashScreen();
    }

    public void AcceptNativeAuth()
    {
        m_appleSignInWindow?.SetActive(false);
        LoginAndGoToSplashScreen();
    }

    /// <summary>Sets the screen's orientation, which this base leaves as it is.</summary>
    protected virtual void SetOrientation()
    {
    }

    protected virtual void StartFramework()
    {
        CoreGameModule!.Create();
        CoreGameModule.Initialize();
        m_bStartupComplete = true;
    }

    protected virtual void InitiateGoToSplashScreenFlow() => LoginAndGoToSplashScreen();

    protected override void OnCreated()
    {
        if (CoreGameModule is null || string.IsNullOrEmpty(SplashScene))
        {
            EngineLog.Error(CoreGameModule is null ? "Error no CasualGame module present" : "Error no SplashScene present");
            m_bStartupComplete = true;
            return;
        }

        SetOrientation();
        m_cancelNativeAuthButton?.Clicked += CancelNativeAuth;
        m_acceptNativeAuthButton?.Clicked += AcceptNativeAuth;
    }

    protected override void OnFrame()
    {
        if (m_policyWindow is { ActiveInHierarchy: true })
            return;

        if (!m_bStartupComplete)
        {
            m_timeAlive += Clock.DeltaTime;
            if (m_timeAlive <= StarupDelay)
                return;
            StartFramework();
        }

        if (WeirdGlimmerTimeout > 0 && (WeirdGlimmerTimeout -= Clock.DeltaTime) <= 0)
        {
            WeirdGlimmerTimeout = -1;
            InitiateGoToSplashScreenFlow();
        }
    }

    protected override void OnDestroyed()
    {
        m_cancelNativeAuthButton?.Clicked -= CancelNativeAuth;
        m_acceptNativeAuthButton?.Clicked -= AcceptNativeAuth;
    }
}
