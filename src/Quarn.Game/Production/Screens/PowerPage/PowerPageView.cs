/*
 * Runs the power page, where the machine's card, the equipment and prestige are arranged as sub
 * tabs. OnCreated initializes the views, registers the sub tabs hidden and only then subscribes to
 * the red dot messages, whose handlers reveal sub tabs as things are earned. Switching the page or
 * its power sub tab on tells the story log and refreshes the dots. Each frame eases the machine's
 * animation toward the height that suits the tray, and OnDestroyed releases what OnCreated
 * subscribed to.
 */
using Quarn.Game.Production.Screens.Equipping;
using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Progression.MiniEvents;
using Quarn.Game.Progression.Prestige;
using Quarn.Game.Progression.Screens.MiniEvents;
using Quarn.Game.Progression.Story;
using Quarn.Game.Store.Ads;
using Quarn.Game.Store.Vip;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production.Screens.PowerPage;

/// <summary>The first page: the machine and its card, with further sub tabs that appear as the player earns them.</summary>
public sealed partial class PowerPageView : ConstructionPageView, ISubTabToggledHandler
{
    /// <summary>
    /// Serves twice below: as the share of the remaining distance covered per unit of time, and as
    /// the distance at which the move snaps to its target.
    /// </summary>
    private const float c_powerAnimMoveSpeed = 0.38f;
    private const float c_restingAnimY = 150;
    private const float c_loweredAnimY = -100;

    private readonly Localizations m_localizationController = QuarnGame.Get().localizationController;
    private readonly StoryLogController m_storyLogController = QuarnGame.Get().storyLogController;
    private readonly UIAlertController m_uiAlertController = QuarnGame.Get().uiAlertController;
    private readonly EquipmentController m_equipmentController = QuarnGame.Get().equipmentController;
    private readonly DynamicAdsController m_dynamicAdsController = QuarnGame.Get().dynamicAdsController;
    private readonly AdsController m_adsController = QuarnGame.Get().adController;
    private readonly FTUEController m_ftueController = QuarnGame.Get().ftueController;
    private readonly PrestigeController m_prestigeController = QuarnGame.Get().prestigeController;
    private readonly VIPStatusController m_vipStatusController = QuarnGame.Get().vipStatusController;
    private readonly MiniEventController m_miniEventController = QuarnGame.Get().miniEventController;
    private Power m_power = null!;
    private PowerRecipeView m_powerRecipeView = null!;
    private PowerButton m_powerButton = null!;
    private Transform m_powerAnimRect = null!;
    private EquipmentView m_equipmentView = null!;
    private MiniEventView m_miniEventView = null!;
    private SubTabsView m_subTabsView = null!;
    private SubTabView m_powerSubTabView = null!;
    private SubTabView m_equipmentSubTabView = null!;
    private TabButton m_powerTabButton = null!;
    private TabButton m_equipmentTabButton = null!;
    private bool equipmentSubTabInitialized;

    public PowerButton powerButton => m_powerButton;

    public bool IsPowerSubTabActive() => m_shownPage && m_powerSubTabView.m_shownPage;

    public override void OnTogglePageOn()
    {
        base.OnTogglePageOn();
        // Coming back to the page with the power sub tab in front is treated like switching to
        // that sub tab, so the story log and the dots catch up.
        if (IsPowerSubTabActive())
            OnSubTabToggledOn(m_powerSubTabView);
    }

    public override void OnTogglePageOff()
    {
        // Tested before the base call, so a page that was not shown skips the hiding work.
        if (m_shownPage)
        {
            if (m_powerRecipeView.Owner.ActiveInHierarchy)
                m_powerRecipeView.OnHidePage();
            m_subTabsView.OnHideParentView();
        }

        base.OnTogglePageOff();
    }

    public void OnSubTabToggledOn(SubTabView source)
    {
        m_storyLogsView.OnSubTabToggledOn();
        RefreshRedDotNotifications();
    }

    protected override void OnCreated()
    {
        var construction = QuarnGame.Get().constructionController;
        m_equipmentView.Initialize();
        m_miniEventView.Initialize();
        m_subTabsView.Initialize(SubTabsView.ESubTabsViewOrigin.Power);
        m_power = construction.power;
        m_powerRecipeView.Initialize(
            construction.powerRecipe, construction.GetPowerConstructionItem(), construction.powerRecipeItem, null, parentController);
        m_profileHeaderView.Initialize(parentController);
        InitializeStory();
        InitializeSubTabs(m_power);
        // Must follow InitializeSubTabs: its signals can reveal a sub tab at once, and registering
        // that sub tab afterwards would hide it again, with the initialized flag then blocking a
        // second reveal.
        SubscribeToRedDots();
        m_dynamicAdSignalHandle = m_dynamicAdsController.Subscribe(this);
        InstantiateDynamicAdButtons();
    }

    protected override void OnFrame() => UpdatePowerAnimationPos();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_signalHandle?.Unsubscribe();
        m_signalHandle = null;
        UnsubscribeFromRedDots();
        m_dynamicAdSignalHandle?.Dispose();
        m_dynamicAdSignalHandle = null;
    }

    // The bar is opened before its buttons know their preferences, so the page always starts on the machine.
    private void InitializeSubTabs(Power power)
    {
        m_subTabsView.tabController.Initialize([]);
        AddHiddenSubTab(power.powerSubTab!, m_powerSubTabView, m_powerTabButton);
        m_powerSubTabView.SetTogglePageCallback(this);
        m_powerSubTabView.OnTogglePageOn();

        AddHiddenSubTab(power.equipmentSubTab!, m_equipmentSubTabView, m_equipmentTabButton);
        // Has to come after the registration above, which hides the sub tab. Prestige has no such
        // call here; its reveal waits for a message.
        InitializeEquipmentSubTab();

        m_prestigeView.Initialize(parentController);
        AddHiddenSubTab(power.prestigeSubTab!, m_prestigeSubTabView, m_prestigeTabButton);
    }

    private void AddHiddenSubTab(SubTab record, SubTabView page, TabButton button)
    {
        m_subTabsView.AddExistingSubTabViewAndTabButton(record, page, button, "", "", tagKey: "");
        page.SetSubTabActive(false);
    }

    private void InitializeEquipmentSubTab()
    {
        // Either owned equipment or an active mini event is enough: counts of 0 and 1 reveal the
        // sub tab, while 0 and 0 leave the flag false for a later try.
        if (equipmentSubTabInitialized
            || (m_equipmentController.GetAllOwnedEquipment().Count == 0 && m_miniEventController.ActiveMiniEvents.Count == 0))
            return;

        equipmentSubTabInitialized = true;
        RevealSubTab(m_equipmentSubTabView);
    }

    /// <summary>The machine's own button is needed only once there is somewhere else to go.</summary>
    private void RevealSubTab(SubTabView page)
    {
        page.SetSubTabActive(true);
        m_powerSubTabView.SetSubTabActive(true);
    }

    private void UpdatePowerAnimationPos()
    {
        // The flag is set by InitializeStory, so nothing moves before the story view has been
        // initialized.
        if (!m_initializedElements)
            return;

        // A maximized story log keeps the machine at its resting height even with the tray open.
        var target = m_powerRecipeView.trayOpen && !m_storyLogsView.Maximized ? c_loweredAnimY : c_restingAnimY;
        var position = m_powerAnimRect.AnchoredPosition;
        var left = target - position.Y;
        // The step shrinks as the target nears. From 150 toward -100, left is -250, and a
        // DeltaTime of 0.02 moves it by -250 * 0.02 * 0.38 = -1.9, to 148.1. Closer than 0.38 it
        // snaps, as ever smaller steps would only creep toward the target.
        position.Y = Math.Abs(left) < c_powerAnimMoveSpeed ? target : position.Y + left * Clock.DeltaTime * c_powerAnimMoveSpeed;
        m_powerAnimRect.AnchoredPosition = position;
    }
}
