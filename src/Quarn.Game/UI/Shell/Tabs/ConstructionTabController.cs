/*
 * Gives the main tabs their starting tab, names and sounds, and keeps them locked until their
 * unlockers arrive. OnStarted applies the records around the base start and then locks; a locked
 * tab leads to a subscription, through which OnEmit reaches Unlock. The same buttons are held
 * twice, in the list for the starting index and in the dictionary for lookup by unlock type.
 */
using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.UI.Shell.Tabs;

/// <summary>The bar of the seven main tabs, which opens each as the player gains its unlocker.</summary>
public sealed partial class ConstructionTabController : TabController, IBrelkObserver<List<Unlocker>>
{
    private const string c_powerTabKey = "powerTab";

    private readonly Dictionary<EUnlockType, TabButton> m_tabButtonsDict = [];
    private BrelkUnsubscriber<List<Unlocker>>? m_signalHandle;

    private ConstructionViewController m_viewController => Owner.GetInParents<ConstructionViewController>()!;

    /// <summary>
    /// A type without a button leaves the index as it was.
    /// </summary>
    public void SetStartingTabIndex(EUnlockType tabType)
    {
        if (GetTabButtonForUnlockType(tabType) is { } button)
            startingTabIndex = m_tabButtons.IndexOf(button);
    }

    public TabButton? GetTabButtonForUnlockType(EUnlockType tabType) => m_tabButtonsDict.GetValueOrDefault(tabType);

    /// <summary>The page of a main tab, which is there from the moment the scene is built.</summary>
    public T GetPage<T>() where T : ConstructionPageView => m_tabButtons.Select(button => button.m_page).OfType<T>().First();

    public bool IsTabSelected(EUnlockType tabType) => GetTabButtonForUnlockType(tabType)?.Selected() == true;

    public void GoToTab(EUnlockType tabType)
    {
        if (GetTabButtonForUnlockType(tabType) is { } button)
            Open(button);
    }

    /// <summary>
    /// Shortcuts end up here as well as presses, so the game status is checked after either.
    /// </summary>
    public override void OnClickedButton(TabButton clickedButton)
    {
        base.OnClickedButton(clickedButton);
        m_viewController.CheckGameStatus();
    }

    public void OnEmit(List<Unlocker> value)
    {
        foreach (var unlocker in value)
        {
            // Unlockers of other kinds come through the same signal and match no main tab.
            if (MainTab.All.FirstOrDefault(tab => tab.UnlockType == unlocker.unlockType) is { } unlocked)
                Unlock(unlocked);
        }
    }

    protected override void OnStarted()
    {
        // Coming back from the zone scene replaces the power tab that Screen chose as the start.
        if (CasualSceneController.GetPreviousSceneName() == QuarnGame.GetSceneName(QuarnGame.Scenes.Zone))
            SetStartingTabIndex(EUnlockType.TabZone);
        // A page starts its ambient sound when it is switched on, so a key set later would not be
        // heard until it is next opened. The keys therefore go in before the base start.
        foreach (var tab in MainTab.All)
            ApplyAmbientSound(tab);
        base.OnStarted();
        foreach (var tab in MainTab.All)
            ApplyRecord(tab);
        // ApplyRecord changes a button's name but not the title on screen, so the title is set
        // once more.
        m_tabButtons[startingTabIndex].SetTitleToReadableName();
        LockTabs();
    }

    protected override void OnDestroyed()
    {
        m_signalHandle?.Unsubscribe();
        m_signalHandle = null;
    }

    private static Tab? RecordOf(MainTab tab) => QuarnGame.Get().constructionController.GetTab(tab.Key);

    private void ApplyAmbientSound(MainTab tab)
    {
        if (RecordOf(tab) is { } record)
            m_tabButtonsDict[tab.UnlockType].SetAmbientSoundKey(record.ambientSoundOverride);
    }

    /// <summary>
    /// Without a record the button keeps the name and caption from its template.
    /// </summary>
    private void ApplyRecord(MainTab tab)
    {
        if (RecordOf(tab) is not { } record)
            return;

        var button = m_tabButtonsDict[tab.UnlockType];
        button.SetReadableName(record.readableName);
        button.SetText(record.shortName);
        button.SetOnClickSoundOverride(record.onClickSoundOverride);
    }

    private void LockTabs()
    {
        var unlocks = QuarnGame.Get().ftueController;
        foreach (var (_, button) in m_tabButtonsDict.Where(tab => unlocks.IsUnlockerLocked(tab.Key)))
        {
            button.OnLock();
            // One subscription serves all locked tabs, and none is made when nothing is locked.
            m_signalHandle ??= unlocks.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);
        }
    }

    private void Unlock(MainTab tab)
    {
        m_tabButtonsDict[tab.UnlockType].OnUnlock();
        // The power tab, and a tab without a record, open without a notification but are still
        // logged.
        if (RecordOf(tab) is { reference: not c_powerTabKey } record)
        {
            var texts = QuarnGame.Get().localizationController;
            m_viewController.ShowNotification(
                texts.TranslateString("New ") + record.readableName + texts.TranslateString(" tab unlocked"));
        }
        GDAdjust.LogUnlockTab(tab.UnlockType.ToString());
    }
}
