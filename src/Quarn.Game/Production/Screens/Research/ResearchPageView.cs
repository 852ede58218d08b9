/*
 * Keeps a row per research slot in step with the research controller and shows the total draw
 * beneath. Two signals drive it: the slot list creates and refills rows, while the UI message
 * frees slots whose research is no longer on offer and sets the page's dot. OnCreated subscribes
 * once the controllers are in place, and OnDestroyed gives up both subscriptions. The draw text
 * does not depend on the signals and is worked out anew each frame.
 */
namespace Quarn.Game.Production.Screens.Research;

/// <summary>The research tab: a row for each slot, and below them how much of the power all research draws.</summary>
public sealed partial class ResearchPageView
    : ConstructionPageView, IBrelkObserver<List<ResearchSlotItem>>, IBrelkObserver<ResearchUIMessage>
{
    private const string c_costItemReference = SharedDataCacheController.c_powerResourceName;

    private readonly List<ResearchView> m_researchViews = [];
    private ConstructionController m_constructionController = null!;
    private ResearchController m_researchController = null!;
    private RecipeDifferentialController m_recipeDifferentialController = null!;
    private Localizations m_localizationController = null!;
    private SceneObject m_researchListView = null!;
    private QuarnText m_costItemOverdrawText = null!;
    /// <summary>
    /// Kept so that the dot can be set again without waiting for another message; null until the
    /// first one.
    /// </summary>
    private ResearchUIMessage? m_latestResearchUIMessage;
    private BrelkUnsubscriber<List<ResearchSlotItem>>? m_slotSignalHandle;
    private BrelkUnsubscriber<ResearchUIMessage>? m_researchSignalhandle;

    public void OnEmit(List<ResearchSlotItem> researchSlots)
    {
        // The count before the add is the new row's slot index: with 2 rows and 3 slots, the added
        // row gets index 2.
        while (m_researchViews.Count < researchSlots.Count)
        {
            var row = ResearchView.Template.Instantiate(m_researchListView);
            row.Initialize(m_viewController, m_researchViews.Count);
            m_researchViews.Add(row);
        }

        // The filter keeps the index inside the list when there are more rows than slots.
        foreach (var (index, row) in m_researchViews.Index().Where(row => row.Index < researchSlots.Count))
            row.RefreshWithResearchSlotItem(researchSlots[index]);

        m_costItemOverdrawText.Owner.MoveToLast();
    }

    public void OnEmit(ResearchUIMessage message)
    {
        m_latestResearchUIMessage = message;
        var onOffer = m_constructionController.GetAllResearchablesOfType(EBuyType.Research);
        foreach (var row in m_researchViews)
            row.ReleaseResearchSlotIfResearchIsLocked(onOffer);
        RefreshRedDotNotifications();
    }

    public void RefreshRedDotNotifications()
    {
        if (m_latestResearchUIMessage is { } message)
            ShowRedDotNotification(message.newResearchAvailable || message.researchComplete);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        var game = QuarnGame.Get();
        (m_constructionController, m_researchController) = (game.constructionController, game.researchController);
        (m_recipeDifferentialController, m_localizationController) = (game.recipeDifferentialController, game.localizationController);
        // The slots are asked for at once, so the rows need not wait for a change. The callbacks
        // use the controllers, so those are assigned first.
        m_slotSignalHandle = m_researchController.SubscribeToResearchSlotUpdates(this, signalOnSubscribe: true);
        m_researchSignalhandle = m_researchController.SubscribeToResearchUINotifications(this);
    }

    protected override void OnFrame() => SetCostItemOverdrawText();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_slotSignalHandle?.Unsubscribe();
        m_slotSignalHandle = null;
        m_researchSignalhandle?.Unsubscribe();
        m_researchSignalhandle = null;
    }

    private void SetCostItemOverdrawText() => m_costItemOverdrawText.SetText(GenerateCostItemOverdrawText(), false);

    /// <summary>
    /// A null percentage gives an empty text, which clears the line instead of leaving an old
    /// figure.
    /// </summary>
    private string GenerateCostItemOverdrawText() =>
        m_recipeDifferentialController.GetResearchOverdrawPercentage(c_costItemReference) is { } percent
        ? $"{m_localizationController.TranslateString("Power draw")}: {QuarnTextFormatter.FormatAsPercent(percent)}"
        : "";
}
