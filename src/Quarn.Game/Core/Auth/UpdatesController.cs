/*
 * Collects the reasons to interrupt play and offers the popup that sends the player back to the
 * login. HandleRequest picks up two of them from the headers of web responses, and PostLoadContent
 * works out a third by comparing the player's last loaded version with a rule in the reference
 * data. These only set properties, which other code has to read before calling one of the Show
 * methods. A popup needs a scene's canvas; without one its message is kept, and Update tries again
 * on each frame.
 */
using Quarn.Game.Core.Config;
using Quarn.Game.Core.SceneFlow;
using Quarn.Game.Core.Web;

namespace Quarn.Game.Core.Auth;

/// <summary>Watches for what stops the game from going on as it is: a required update, another device, an outdated save.</summary>
public sealed class UpdatesController(DataStoreController dataStoreController, InventoryController inventoryController)
    : DepotController(dataStoreController)
{
    private const string m_forceUpdateHeaderName = "Brelk-Force-Update";
    private const string m_deviceMutexHeaderName = "Brelk-Device-Mutex";
    private const string c_forceClearInventoryKey = "forceClearInventory";
    private const string m_oldInventoryMessage = "We need to collect your most recent save data.\nPlease reload the game.";

    private const string m_contentUpdateMessage =
        "We've found some new content for you!\n\nWe need to restart to get you up to date!";

    private const string m_deviceMutexMessage =
        "You have signed in on another device. Please sign in again if you wish to continue playing on this device.";

    private readonly InventoryController m_inventoryController = inventoryController;

    /// <summary>
    /// Null when nothing waits. It is filled only when there is no canvas, and emptied once a popup
    /// has been made.
    /// </summary>
    private ForcedLogoutRequest? pendingLogoutRequest;

    public bool m_forceUpdateAvailable { get; private set; }

    public string m_forceUpdateVersion { get; private set; } = "";

    public string m_forceUpdateUrl { get; private set; } = "";

    public bool shouldForceClearInventory { get; private set; }

    public bool previousVersionWasBeta { get; private set; }

    /// <summary>The account has been taken up on another device. Only a reset clears this.</summary>
    public bool m_mutexViolationDetected { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        (m_forceUpdateAvailable, m_forceUpdateVersion, m_forceUpdateUrl) = (false, "", "");
        (shouldForceClearInventory, previousVersionWasBeta) = (false, false);
        BrelkWebController.Get().AddAfterResponseHandler(HandleRequest);
    }

    /// <summary>
    /// Needs the player's data to be loaded already, since the previous version is read from it.
    /// </summary>
    public override bool PostLoadContent()
    {
        var rules = new RuntimeDataCache<ForceClearInventory, RDForceClearInventory>(QuarnData.forceClearInventory);
        // Without the rule in the reference data both flags keep the false that Initialize gave
        // them, and the player's data is not touched.
        if (QuarnData.forceClearInventory.GetDocuments().Any(rule => rule.reference == c_forceClearInventoryKey))
        {
            var previousVersion = m_inventoryController.GetPlayerData()!.previouslyLoadedVersion;
            var forceClearInventory = rules.FindOrCreate(c_forceClearInventoryKey)!;
            shouldForceClearInventory = forceClearInventory.ShouldForceClearInventory(previousVersion);
            previousVersionWasBeta = forceClearInventory.WasPreviousVersionBeta(previousVersion);
        }
        return base.PostLoadContent();
    }

    public override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (pendingLogoutRequest is { } request)
            ShowForcedLogoutMessage(request.Message);
    }

    /// <summary>
    /// Both headers are read from the same response, but under different terms: the device header
    /// counts on a success too, the update header only on a failed request.
    /// </summary>
    public void HandleRequest(BrelkRequest request)
    {
        if (request.ResponseHeaders is not { } headers)
            return;

        // Combined with the old value, so a later response without the header cannot take the
        // violation back.
        m_mutexViolationDetected |= Find(m_deviceMutexHeaderName) == "VIOLATION";
        if (!request.HasError() || Find(m_forceUpdateHeaderName) is not { } update)
            return;

        m_forceUpdateAvailable = true;
        // The header holds a version and an address, parted by the first semicolon. "1.4.0;a;b"
        // gives "1.4.0" and "a;b", while "1.4.0" alone is one part and goes to the error branch.
        // The update still counts as available there, only with an empty version and address.
        if (update.Split(';', 2) is [var version, var url])
        {
            (m_forceUpdateVersion, m_forceUpdateUrl) = (version, url);
        }
        else
        {
            EngineLog.Error("Error parsing force update header");
            m_forceUpdateVersion = m_forceUpdateUrl = "";
        }

        string? Find(string name) =>
            headers.FirstOrDefault(header => header.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;
    }

    /// <summary>
    /// Has to come after PostLoadContent has compared the versions. Called earlier, it would make
    /// the previous version equal to the running one, and the rule would judge the wrong version.
    /// </summary>
    public void RecordPreviouslyLoadedVersion() =>
        m_inventoryController.GetPlayerData()!.previouslyLoadedVersion = BrelkSettings.BuildVersion;

    public void ShowSignInMessage() => ShowForcedLogoutMessage();

    public void ShowMutexViolationMessage() => ShowForcedLogoutMessage(m_deviceMutexMessage);

    public void ShowInventoryViolationMessage() => ShowForcedLogoutMessage(m_oldInventoryMessage);

    /// <summary>
    /// Shows a message whose only button restarts the game, in a popup of its own at every call. Between scenes, the first
    /// such message waits.
    /// </summary>
    public void ShowForcedLogoutMessage(string message = m_contentUpdateMessage)
    {
        if (CasualSceneManager.GetCanvasTransform() is not { } canvas)
        {
            // Keeps the message that came first: if a second arrives while one is waiting, the
            // second is dropped.
            pendingLogoutRequest ??= new(message);
            return;
        }

        // A popup that could not be made leaves its message waiting.
        EngineLog.Guard(() =>
        {
            OkPopup.CreateWithOk(null, canvas, message, null, QuarnGame.Get().ResetToLoginLoadState);
            pendingLogoutRequest = null;
        });
    }

    private sealed record ForcedLogoutRequest(string Message);
}
