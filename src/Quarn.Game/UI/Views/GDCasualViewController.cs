using Quarn.Game.Platform;

namespace Quarn.Game.UI.Views;

/// <summary>What every scene of this game has around its views: the update prompt, purchases, and a watch on the network.</summary>
public partial class GDCasualViewController : CasualViewController
{
    /// <summary>Seconds between two looks at the network.</summary>
    private const float m_NETWORKCHECK = 1;

    protected QuarnGame? m_quarnGame;
    private Action? m_offlineExitCallback;
    private float m_offlineCounter;
    private bool m_tracknetwork = true;

    public static void OpenStoreApp() => App.OpenLink(ServiceAddress.Resolve($"{ServiceAddress.Placeholder}/store"));

    public void SetActiveGame(CasualGame casualGame) => m_quarnGame = (QuarnGame)casualGame;

    /// <summary>Has the loss of the network reported, once.</summary>
    /// <param name="offlineExitCallback">Runs when the player leaves that report.</param>
    public void SetViewAsOnlineOnly(Action offlineExitCallback) => m_offlineExitCallback = offlineExitCallback;

    /// <summary>Whether an action that needs a valid game may go ahead. If not, the player has been told why.</summary>
    public bool CheckGameStatus()
    {
        if (!QuarnGame.Get().updatesController.m_forceUpdateAvailable)
            return QuarnGame.Get().CheckGameStatus();

        ShowUpdatePrompt();
        return false;
    }

    protected OkPopup? ShowUpdatePrompt() =>
        OkPopup.CreateWithOk(this, Transform, "There is a New Version of the game.", null, OpenStoreApp, "Update");

    protected override void OnCreated() => previousSceneBackground?.Owner.InvalidateLayout();

    protected override void OnFrame()
    {
        if (m_offlineExitCallback is null || !m_tracknetwork || (m_offlineCounter += Clock.DeltaTime) < m_NETWORKCHECK)
            return;

        m_offlineCounter = 0;
        if (Game().networkStatus.IsNetworkAvailable())
            return;

        m_tracknetwork = false;
        EngineLog.Error("no network connection");
        NetworkErrorPopup.Create(this, Transform, m_offlineExitCallback);
    }
}
