using Quarn.Game.Analytics;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Inventory.Service;

namespace Quarn.Game.Data.Inventory;

/// <summary>This game's inventory: its kinds of transaction, its defaults, its prestige reset and its conflicts.</summary>
public partial class QuarnInventoryController : InventoryController
{
    private const string c_cleanupEventName = "inventory_cleanup";

    private readonly CasualTallex m_analytics;
    private readonly int m_maxSyncDelayOnApplicationPauseInSeconds;

    // A reference that is retired from reference data goes here, to be deleted from every player's inventory.
    private readonly List<string> c_itemsRemovedFromRefData;

    public QuarnInventoryController(
        string softCurrencyName,
        string hardCurrencyName,
        GetUserIDFunc getUserID,
        CasualTallex analytics,
        Action<WebRequest> webSend,
        BrelkAuth authenticator,
        INetworkStatus? networkStatus,
        bool crashOnMissingMinimalDetails)
        : base(
            softCurrencyName,
            hardCurrencyName,
            getUserID,
            webSend,
            enforceStrictTyping: true,
            authenticator,
            networkStatus,
            crashOnMissingMinimalDetails)
    {
        m_maxSyncDelayOnApplicationPauseInSeconds = 45;
        c_itemsRemovedFromRefData = [];
        m_analytics = analytics;
        AddBlackListedLogEventName(c_untrackedGenerationLogEventName);
        AddBlackListedLogEventName(c_ammoUseLogEventName);
        AddBlackListedLogEventName(c_prestigeResetInventoryBlacklistLogEventName);
    }

    public override bool LoadContent()
    {
        if (!base.LoadContent())
            return false;

        RegisterItem("scoreboard_results", new(MetadataItem.mc_sItemType));
        return true;
    }

    public override bool PostLoadContent()
    {
        var result = base.PostLoadContent();
        foreach (var reference in c_itemsRemovedFromRefData)
            DeleteItem(reference, c_cleanupEventName, c_cleanupEventName, () => true);
        return result;
    }

    public void SaveImmediately() => Save();

    /// <summary>Losing focus may be the last thing that the game hears, so it always leaves the file up to date.</summary>
    public void OnAppFocus(bool hasFocus)
    {
        if (hasFocus || !IsReadyForUse())
            return;

        if (timeSinceFirstChange >= m_maxSyncDelayOnApplicationPauseInSeconds && IsNetworkAvailable)
            SendInventory();
        else
            Save();
    }

    /// <summary>Quitting sends whatever is unsent, however recent, while there is a network.</summary>
    /// <remarks>
    /// Losing focus uploads only changes 45 s old. Quitting alike left the latest ones in the save alone: another computer then
    /// took the inventory over without them, and this one downloaded over them at its next start, without a word.
    /// </remarks>
    public void OnAppQuit()
    {
        if (IsReadyForUse() && IsNetworkAvailable)
            SendAllUnacknowledged();
    }

    protected override void OnSendComplete(bool success, string? jsonText)
    {
        if (JSONHelper.Parse<InventoryErrorObject>(jsonText)?.status is { Length: > 0 } status)
        {
            if (status.Contains("403"))
            {
                Log.Error("InventoryController: Inventory Conflict, 403! " + jsonText);
                SetServerToken("invalid");
                GiveBackRefusedUploadNumber();
            }
            QuarnGame.Get().CheckGameStatus();
        }
        base.OnSendComplete(success, jsonText);
    }
}
