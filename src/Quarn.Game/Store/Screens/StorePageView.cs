using Quarn.Game.UI.Notices;

namespace Quarn.Game.Store.Screens;

/// <summary>The trade tab: holds the store's list, and rebuilds it and its red dots whenever something new can be had.</summary>
public sealed class StorePageView : ConstructionPageView, IBrelkObserver<UntouchedUIMessage>, IBrelkObserver<ResearchUIMessage>
{
    public const string c_storeIapFeatureReference = "store_iaps_android";

    public static readonly Template<StorePageView> Template =
        new(view => view.Page(ResearchablesStoreView.Template.Into(out view.m_researchablesView).Grow()));

    // An ad configuration is counted in a metadata item.
    private static readonly string[] s_watchedItemTypes =
        [ItemConverterItem.mc_sItemType, UnlockItem.mc_sItemType, MetadataItem.mc_sItemType, StoreInventoryItem.mc_sItemType];

    private readonly Dictionary<string, HashSet<string>> m_untouchedByItemType = [];
    private readonly List<IDisposable> m_signalHandles = [];
    private ResearchablesStoreView m_researchablesView = null!;
    private ResearchUIMessage? m_latestResearchUIMessage;
    private bool m_hasList;

    private bool HasHeardFromAll =>
        m_latestResearchUIMessage is not null && m_untouchedByItemType.Count == s_watchedItemTypes.Length;

    public void OnEmit(UntouchedUIMessage message)
    {
        var itemType = s_watchedItemTypes.Contains(message.messageID) ? message.messageID : UnlockItem.mc_sItemType;
        var isHidden =
            itemType == StoreInventoryItem.mc_sItemType && !QuarnGame.Get().features.GetValue(c_storeIapFeatureReference);
        m_untouchedByItemType[itemType] = isHidden ? [] : message.untouchedElementsByReference;
        Refresh();
    }

    public void OnEmit(ResearchUIMessage message)
    {
        m_latestResearchUIMessage = message;
        Refresh();
    }

    public override void OnTogglePageOn()
    {
        base.OnTogglePageOn();
        if (m_hasList)
            Refresh();
    }

    public override void OnTogglePageOff()
    {
        if (m_hasList && m_shownPage)
            m_researchablesView.OnHidePage();
        base.OnTogglePageOff();
    }

    protected override void OnCreated()
    {
        m_researchablesView.Initialize(parentController, slotIndex: 0, EBuyType.InstantStore);
        m_researchablesView.Show();
        m_hasList = true;

        var game = QuarnGame.Get();
        foreach (var itemType in s_watchedItemTypes)
            m_signalHandles.Add(game.uiAlertController.SubscribeToItemType(itemType, this, true));
        m_signalHandles.Add(game.researchController.SubscribeToResearchUINotifications(this));
    }

    protected override void OnStarted() => m_researchablesView.Transform.AnchoredPosition = new(0, 0);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_signalHandles.ForEach(handle => handle.Dispose());
        m_signalHandles.Clear();
    }

    private void Refresh()
    {
        m_researchablesView.RebuildItemViews();
        RefreshRedDots();
    }

    private void RefreshRedDots()
    {
        if (!HasHeardFromAll)
            return;

        HashSet<string> items =
            [.. m_untouchedByItemType.Where(type => type.Key != UnlockItem.mc_sItemType).SelectMany(type => type.Value)];
        var anyRowIsNew = m_researchablesView.RefreshRedDotNotification(m_untouchedByItemType[UnlockItem.mc_sItemType], items);
        ShowRedDotNotification(anyRowIsNew || m_latestResearchUIMessage!.newNPCPurchaseAvailable);
    }
}
