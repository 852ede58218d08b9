using Quarn.Game.Core.Auth;

namespace Quarn.Game.Core.Root.Casual;

// A start goes: sign-in, every controller's content, the splash scene's queries one by one, and then load completion.
public abstract partial class CasualGame
{
    /// <param name="onLoginComplete">Runs however the sign-in ended: a returning player can do without it.</param>
    public virtual void Login(Action? onLoginComplete)
    {
        authenticator.LoadContent();
        var previousUserId = GetUserID();
        if (previousUserId == "")
            tallexController.LogAppInstall();

        authenticator.Login(status =>
        {
            onLoginComplete?.Invoke();
            if (status == AuthenticationStatus.Authenticated && GetUserID() != previousUserId)
                tallexController.LogUserIDChange(previousUserId);
        });
    }

    /// <summary>Loads the content of every controller, all within this call.</summary>
    public virtual bool LoadContent()
    {
        m_casualContentLoader.LoadNext();
        return true;
    }

    public virtual IReadOnlyList<LoadingEvent> GetLoadingEvents() =>
    [
        new(nameof(QueryPlurbo), QueryPlurbo),
        new(nameof(QueryReferenceData), QueryReferenceData),
        new(nameof(QueryInventory), QueryInventory),
        new(nameof(QueryIAPData), QueryIAPData),
        new(nameof(QueryInbox), QueryInbox),
        new(nameof(LoadScoreboardSaveData), LoadScoreboardSaveData),
    ];

    public virtual void UpdateRemoteData()
    {
        m_casualNetworkLoader.Cancel();
        foreach (var (name, query) in GetLoadingEvents())
            m_casualNetworkLoader.RegisterLoadingEvent(name, query);
        m_casualNetworkLoader.RegisterOnLoadComplete(OnLoadComplete);
        m_casualNetworkLoader.LoadNext();
    }

    public virtual bool IsGameReady() => m_casualNetworkLoader.IsGameReady();

    protected virtual void QueryReferenceData(Action<bool> onComplete) => dataStoreController.QueryNetworkProvider(onComplete);

    protected virtual void QueryInventory(Action<bool> onComplete)
    {
        inventoryController.SetBaseURL(environment.inventoryServiceURL);
        inventoryController.QueryInventoryToken(hasToken =>
        {
            if (hasToken)
                inventoryController.QueryInventory(onComplete);
            else
                onComplete(false);
        });
    }

    protected virtual void QueryInbox(Action<bool> onComplete) => platformInbox.QueryData(_ => onComplete(true));

    protected virtual void LoadScoreboardSaveData(Action<bool> onComplete)
    {
        scoreboards.LoadSaveData();
        onComplete(true);
    }

    /// <param name="success">Makes no difference: after failed queries the game goes on with what the device has.</param>
    protected virtual void OnLoadComplete(bool success)
    {
        ReportAttribution();
        OnDataUpdated();
        inventoryController.UpdateDefaultInventory();
        PostLoadContent();
    }

    /// <summary>A start-up query, which reports exactly once through the callback that it is given.</summary>
    public sealed record LoadingEvent(string loadingName, Action<Action<bool>> loadingAction);
}
