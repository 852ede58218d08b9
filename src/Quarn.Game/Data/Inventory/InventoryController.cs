using System.Runtime.CompilerServices;
using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Web;
using Quarn.Game.Data.Inventory.Storage;

namespace Quarn.Game.Data.Inventory;

/// <summary>The one owner of the player's items, which it keeps in a file on the device and on the inventory service.</summary>
public partial class InventoryController(
    string softCurrencyName,
    string hardCurrencyName,
    InventoryController.GetUserIDFunc? getUserID,
    Action<WebRequest> webSend,
    bool enforceStrictTyping,
    BrelkAuth authenticator,
    INetworkStatus? networkStatus,
    bool crashOnMissingMinimalDetails = false) : BrelkController, ITraitInterface
{
    public const long DefaultUserLevel = 1;

    private const string c_notReady = "Inventory not ready for use - Must try a query first!";

    protected readonly OrderedDictionary<string, BaseInventoryItem> m_InventoryData = [];

    // Goes up whenever a record is added, removed or replaced, which is what a RecordHint must hear of. A hint that was
    // never filled has version 0, which is never current.
    private int m_recordsVersion = 1;

    // Unlike the base's flag, this one outlasts Cleanup: controllers cleaned up later may still read their items.
    private bool bInitialized;
    private bool bLoaded;

    public delegate string? GetUserIDFunc();

    public string m_softCurrencyName { get; } = softCurrencyName;

    public string m_hardCurrencyName { get; } = hardCurrencyName;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public virtual bool IsReadyForUse() => bInitialized && bLoaded && !string.IsNullOrEmpty(GetUserID());

    public string? GetUserID() => getUserID?.Invoke();

    public virtual long GetUserLevel() => DefaultUserLevel;

    public override void Initialize()
    {
        base.Initialize();
        m_timeSinceLastChange = 0;
        timeSinceFirstChange = Preferences.GetFloat(c_timeSinceFirstChangeKey);
        bInitialized = true;
    }

    public override bool LoadContent()
    {
        ForgetRegisteredDetails();
        base.LoadContent();
        usingDefaultInventory = !TryLoadSaveFile();
        UpdateDefaultInventory();
        if (usingDefaultInventory)
            StartCountingPlay();
        bLoaded = true;
        return true;
    }

    public override void Cleanup()
    {
        ClearProgressTrackers();
        base.Cleanup();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool CheckReady(BrelkLogger.LogLevel level = BrelkLogger.LogLevel.Error)
    {
        if (IsReadyForUse())
            return true;

        BrelkLogger.Log(c_notReady, level);
        return false;
    }
}
