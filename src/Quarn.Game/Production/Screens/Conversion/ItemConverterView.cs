using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Conversion;

/// <summary>
/// One converter: what a press gives and gets at the chosen quantity. It stays hidden for as long as it is locked.
/// </summary>
public sealed partial class ItemConverterView : Component, IBrelkObserver<List<Unlocker>>, IVolumeModeItem, ISubTabItemView
{
    private readonly IQuarnGame m_game = QuarnGame.Get();
    private QuarnText m_titleText = null!;
    private QuarnText m_inputItemNameText = null!;
    private QuarnText m_outputItemNameText = null!;
    private QuarnText m_inputItemPercentChangeText = null!;
    private QuarnText m_outputItemPercentChangeText = null!;
    private QuarnButton m_convertButton = null!;
    private SceneObject m_redDotNotification = null!;
    private InfoPopupButton m_infoPopupButton = null!;

    private CasualViewController m_parentController = null!;
    private IDisposable? m_ftueSignalHandle;
    private Item m_inputItem = null!;
    private Item? m_outputItem;
    private TagItem? m_tagItem;
    private Recipe? m_outputRecipe;
    private string m_localizedInputItem = "";
    private string m_localizedOutputItem = "";
    private ProductionVolumeMode m_volumeMode = new();
    private long m_volumeMultiplier = 1;
    private Terms m_terms;
    private bool m_initialized;

    public ItemConverter itemConverter { get; private set; } = null!;

    private ItemConverterController Converters => m_game.itemConverterController;
    private bool IsLocked => m_game.ftueController.IsItemConverterLocked(itemConverter);

    public void Initialize(ItemConverter inItemConverter, ProductionVolumeMode volumeMode, CasualViewController parentController)
    {
        (itemConverter, m_volumeMode, m_parentController) = (inItemConverter, volumeMode, parentController);
        m_inputItem = m_game.inventoryController.FindOrCreateItem<Item>(itemConverter.inputItemRef)!;
        m_outputItem = string.IsNullOrEmpty(itemConverter.outputItemRef)
            ? null
            : m_game.inventoryController.FindOrCreateItem<Item>(itemConverter.outputItemRef);
        m_localizedInputItem = Translate(NameOf(itemConverter.inputItemRef));
        m_localizedOutputItem = Translate(NameOf(itemConverter.outputItemRef));
        m_outputRecipe = Converters.GetOutputRecipeForItemConverter(itemConverter);
        m_tagItem = Converters.TryGetTagItem(itemConverter);

        m_titleText.SetText(itemConverter.readableName);
        m_infoPopupButton.Initialize(parentController, itemConverter);
        if (InitializeFTUEVisibility())
            m_ftueSignalHandle = m_game.ftueController.SubscribeToUnlockUpdates(this);
        Show(ReadTerms());
        m_initialized = true;
    }

    /// <returns>Whether the row has hidden itself.</returns>
    public bool InitializeFTUEVisibility()
    {
        if (IsLocked)
            Owner.SetActive(false);
        return IsLocked;
    }

    public void OnEmit(List<Unlocker> unlockers)
    {
        var opened = unlockers.Where(unlocker => unlocker.unlockType == EUnlockType.ItemConverter);
        if (opened.Any(unlocker => unlocker.itemConverterRef == itemConverter.reference))
            Owner.SetActive(true);
    }

    public void OnChangeVolumeMode(ProductionVolumeMode volumeMode)
    {
        m_volumeMode = volumeMode;
        if (m_initialized)
            Show(ReadTerms());
    }

    public void UpdateView()
    {
        if (m_initialized && ReadTerms() is var terms && terms != m_terms)
            Show(terms);
    }

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var isNew = untouchedItemRefs.Contains(itemConverter.reference);
        ShowRedDotNotification(isNew);
        return isNew && !IsLocked;
    }

    public void MarkViewed() => m_game.uiAlertController.SetItemViewed(itemConverter.reference);

    public void OnHidePage() => MarkViewed();

    public void Cleanup() => Unsubscribe();

    public void Unsubscribe()
    {
        m_ftueSignalHandle?.Dispose();
        m_ftueSignalHandle = null;
    }

    protected override void OnFrame() => UpdateView();

    protected override void OnDestroyed() => Unsubscribe();

    // A change hidden at 0% stays hidden when the level moves on; only a card made at the new level shows it.
    private static void ShowPercentChange(QuarnText text, long percent, bool moreIsBetter)
    {
        if (percent == 0)
        {
            text.Owner.SetActive(false);
            return;
        }

        text.SetText((percent > 0 ? "+" : "") + FormatAsPercent(percent));
        text.Color = QuarnPaletteManager.GetNamedColor(percent > 0 == moreIsBetter ? Color.Green : Color.Red);
    }

    private Terms ReadTerms() => new(
        m_inputItem.Quantity,
        m_outputItem?.Quantity ?? 0,
        m_outputRecipe is null ? null : m_game.recipeController.GetBoostedMaxCap(m_outputRecipe),
        Converters.CalculateItemConvert(m_tagItem, itemConverter.overrrideInputFormula, itemConverter.inputItemQuantity),
        Converters.CalculateItemConvert(m_tagItem, itemConverter.overrideOutputFormula, itemConverter.outputItemQuantity),
        m_tagItem?.Quantity ?? 0);

    private void Show(Terms terms)
    {
        m_terms = terms;
        m_volumeMultiplier = m_volumeMode.isMax ? terms.MostConversions : m_volumeMode.volumeMultiplier;
        var cost = Quantities.Multiply(m_volumeMultiplier, terms.InputEach);
        var gain = Quantities.Multiply(m_volumeMultiplier, terms.OutputEach);
        m_inputItemNameText.SetText(ItemCostAndQuantityInfo(m_localizedInputItem, cost, terms.InputHeld), false);
        if (itemConverter.givesOutputItem)
            m_outputItemNameText.SetText(ItemCostAndQuantityInfo(m_localizedOutputItem, gain, terms.OutputHeld), false);
        else
            m_outputItemNameText.SetText(itemConverter.overrideReadableName);

        var isEnough = terms.InputHeld >= cost;
        var isMaxedOut = itemConverter.givesOutputItem && terms.OutputHeld >= terms.OutputCapacity;
        m_inputItemNameText.ApplyColorPalette(isEnough ? Tone.Text : Tone.Bad);
        m_convertButton.SetInteractable(isEnough && !isMaxedOut);
        UpdateButtonText(isMaxedOut);

        var inputChange = Converters.CalculateItemConvertPercentChange(m_tagItem, itemConverter.overrrideInputFormula);
        var outputChange = Converters.CalculateItemConvertPercentChange(m_tagItem, itemConverter.overrideOutputFormula);
        ShowPercentChange(m_inputItemPercentChangeText, inputChange, moreIsBetter: false);
        ShowPercentChange(m_outputItemPercentChangeText, outputChange, moreIsBetter: true);
    }

    private void UpdateButtonText(bool isMaxedOut) => m_convertButton.ButtonText!.SetText(
        isMaxedOut ? c_maxText
        : itemConverter.givesOutputItem ? "Trade"
        : itemConverter.overrideButtonName is { Length: > 0 } own ? own : "Enter");

    private string NameOf(string? item) => m_game.inventoryController.GetItemDetails(item).readableName;

    private string Translate(string? text) => m_game.localizationController.TranslateString(text);

    /// <summary>All that the row's texts follow from, so that they are rewritten only when some of it has changed.</summary>
    /// <param name="OutputCapacity">Null for an output that no recipe makes.</param>
    private readonly record struct Terms(
        long InputHeld, long OutputHeld, long? OutputCapacity, long InputEach, long OutputEach, long TagLevel)
    {
        /// <summary>As many as there is input and room for, and at least one.</summary>
        public long MostConversions
        {
            get
            {
                var affordable = InputEach > 0 ? InputHeld / InputEach : 1;
                var fitting = OutputCapacity is not { } capacity ? long.MaxValue
                    : OutputEach > 0 ? long.CreateSaturating(Math.Ceiling((double)(capacity - OutputHeld) / OutputEach)) : 1;
                return Math.Max(1, Math.Min(affordable, fitting));
            }
        }
    }
}
