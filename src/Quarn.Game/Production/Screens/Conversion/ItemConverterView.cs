/*
 * Shows one conversion and keeps it current by comparing quantities and capacity with those last
 * seen. Initialize looks up the items, hides the row if it is locked, and runs one full
 * UpdateView; later frames skip unchanged texts. UpdateCapacity must run before UpdateQuantities,
 * which overwrites the output quantity the first compares and uses the capacity it stored.
 * m_initialized doubles as the switch for a full pass: while it is false, UpdateView rewrites
 * everything. A press goes to CheckIfConfirmationIsRequiredToConvert, which reads the
 * m_volumeMultiplier worked out here.
 */
using Quarn.Game.Core.Pooling;
using Quarn.Game.UI.Notices;
using static Quarn.Game.UI.Text.QuarnTextFormatter;

namespace Quarn.Game.Production.Screens.Conversion;

/// <summary>
/// One converter: what a press gives and gets at the chosen quantity. It stays hidden for as long as it is locked.
/// </summary>
public sealed partial class ItemConverterView : Component, IBrelkObserver<List<Unlocker>>, IVolumeModeItem, ISubTabItemView
{
    private QuarnText m_titleText = null!;
    private QuarnText m_inputItemNameText = null!;
    private QuarnText m_outputItemNameText = null!;
    private QuarnText m_inputItemPercentChangeText = null!;
    private QuarnText m_outputItemPercentChangeText = null!;
    private QuarnText m_maxedOutText = null!;
    private QuarnButton m_convertButton = null!;
    private SceneObject m_redDotNotification = null!;
    private InfoPopupButton m_infoPopupButton = null!;

    private CasualViewController m_parentController = null!;
    /// <summary>
    /// Set only for a row that was locked at Initialize.
    /// </summary>
    private BrelkUnsubscriber<List<Unlocker>>? m_ftueSignalHandle;
    private FTUEController m_ftueController = null!;
    private InventoryController m_inventoryController = null!;
    private ItemConverterController m_itemConverterController = null!;
    private UIAlertController m_uiAlertController = null!;
    private ObjectPoolController m_objectPoolController = null!;
    private Localizations m_localizationController = null!;
    private RecipeController m_recipeController = null!;
    private RewardVisualizer m_rewardVisualizer = null!;
    private Item m_inputItem = null!;
    private Item m_outputItem = null!;
    private TagItem? m_tagItem;
    /// <summary>
    /// Null means the output has no capacity limit here; looked up only for construction items.
    /// </summary>
    private Recipe? m_outputRecipe;
    private string m_localizedInputItem = "";
    private string m_localizedOutputItem = "";
    private ProductionVolumeMode m_volumeMode = new();
    /// <summary>
    /// At the maximum setting MostConversions replaces it when a quantity changes.
    /// </summary>
    private long m_volumeMultiplier = 1;
    private bool m_initialized;
    private bool m_previousMaxedOut = true;
    private bool m_previousEnoughInput;
    private long m_previousInputQuantity;
    private long m_previousOutputQuantity;
    private long m_previousOutputMaxCap;
    private (long? In, long? Out) m_shownPercentChange;

    public ItemConverter itemConverter { get; set; } = null!;

    private ItemConverterController Converters => m_itemConverterController;
    private bool IsLocked => m_ftueController.IsItemConverterLocked(itemConverter);
    /// <summary>
    /// A converter with an override name shows that name in place of its output, is not treated as
    /// full, and lists its rewards in a popup.
    /// </summary>
    private bool IsRandomReward => !string.IsNullOrEmpty(itemConverter.overrideReadableName);

    public void Initialize(ItemConverter inItemConverter, ProductionVolumeMode volumeMode, CasualViewController parentController)
    {
        var game = QuarnGame.Get();
        (m_ftueController, m_inventoryController, m_itemConverterController, m_objectPoolController) =
            (game.ftueController, game.inventoryController, game.itemConverterController, game.objectPoolController);
        (m_uiAlertController, m_localizationController, m_recipeController) =
            (game.uiAlertController, game.localizationController, game.recipeController);
        (m_parentController, itemConverter) = (parentController, inItemConverter);
        m_infoPopupButton.Initialize(parentController, itemConverter);
        m_maxedOutText.Owner.SetActive(false);
        // m_initialized is still false on first setup, so this stores the mode but skips
        // UpdateView, whose items are only found below.
        OnChangeVolumeMode(volumeMode);

        m_inputItem = m_inventoryController.FindOrCreateItem<Item>(itemConverter.inputItemRef!)!;
        m_outputItem = m_inventoryController.FindOrCreateItem<Item>(itemConverter.outputItemRef!)!;
        m_localizedInputItem = Translate(NameOf(itemConverter.inputItemRef));
        m_localizedOutputItem = Translate(NameOf(itemConverter.outputItemRef));
        m_titleText.SetText(itemConverter.readableName);

        // Only a locked row has an unlock to wait for, and it asks only for signals still to come.
        if (InitializeFTUEVisibility())
            m_ftueSignalHandle = m_ftueController.SubscribeToUnlockUpdates(this, signalOnSubscribe: false);
        if (m_outputItem.GetItemType() == ConstructionItem.mc_sItemType)
            m_outputRecipe = Converters.GetOutputRecipeForItemConverter(itemConverter);
        m_tagItem = Converters.TryGetTagItem(itemConverter);

        UpdateView();
        UpdateButtonText();
        m_rewardVisualizer = new(GraphicEffectView.RewardTemplate, m_textTagSpawnArea, useObjectPool: true);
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
        // One signal can carry several unlocks; the row reacts only to its own converter.
        var opened = unlockers.Where(unlocker => unlocker.unlockType == EUnlockType.ItemConverter);
        if (opened.Any(unlocker => unlocker.itemConverterRef == itemConverter.reference))
            Owner.SetActive(true);
    }

    public void OnChangeVolumeMode(ProductionVolumeMode volumeMode)
    {
        // Compared by reference, so another object with equal values still refreshes the row.
        if (ReferenceEquals(volumeMode, m_volumeMode))
            return;

        (m_volumeMode, m_volumeMultiplier) = (volumeMode, volumeMode.volumeMultiplier);
        if (m_initialized)
        {
            // Cleared for one call to force a full pass: the quantities may be the same, but the
            // multiplier has changed, so cost and texts must be redone.
            m_initialized = false;
            UpdateView();
            m_initialized = true;
        }

        UpdateButtonText();
    }

    /// <summary>Rewrites what has changed since the last frame; everything before the row is ready.</summary>
    public void UpdateView()
    {
        var (inQ, outQ) = (m_inputItem.Quantity, m_outputItem.Quantity);
        // What one conversion costs and yields after the tag item's formulas, before the
        // multiplier.
        var (calcIn, calcOut) = PerConversion();
        var isFull = !m_initialized;
        var isMaxedOut = UpdateCapacity(outQ, isFull);
        var isEnough = m_previousEnoughInput;
        if (inQ != m_previousInputQuantity || outQ != m_previousOutputQuantity || isFull)
        {
            isEnough = UpdateQuantities(inQ, outQ, calcIn, calcOut);
        }

        if (isEnough != m_previousEnoughInput || isMaxedOut != m_previousMaxedOut || isFull)
        {
            (m_previousEnoughInput, m_previousMaxedOut) = (isEnough, isMaxedOut);
            m_convertButton.SetInteractable(isEnough && !isMaxedOut);
        }

        // A lower input and a higher output both favor the player, hence the opposite moreIsBetter
        // values.
        ShowPercentChange(
            m_inputItemPercentChangeText,
            Converters.CalculateItemConvertPercentChange(m_tagItem, itemConverter.overrrideInputFormula),
            ref m_shownPercentChange.In,
            moreIsBetter: false);
        ShowPercentChange(
            m_outputItemPercentChangeText,
            Converters.CalculateItemConvertPercentChange(m_tagItem, itemConverter.overrideOutputFormula),
            ref m_shownPercentChange.Out,
            moreIsBetter: true);
    }

    /// <summary>
    /// A random reward uses its own button name if it has one, else "Enter".
    /// </summary>
    public void UpdateButtonText() => m_convertButton.m_buttonText!.SetText(
        !IsRandomReward ? "Trade" : itemConverter.overrideButtonName is { Length: > 0 } own ? own : "Enter");

    public void ShowRedDotNotification(bool show) => m_redDotNotification.SetActive(show);

    public bool RefreshRedDotNotification(HashSet<string> untouchedUnlockers, HashSet<string> untouchedItemRefs)
    {
        var isNew = untouchedItemRefs.Contains(itemConverter.reference);
        ShowRedDotNotification(isNew);
        // The dot is set on a locked row too, but such a row is not reported, so that nothing
        // points the player to a hidden card.
        return isNew && !IsLocked;
    }

    public void MarkViewed() => m_uiAlertController.SetItemViewed(itemConverter.reference);

    public void OnHidePage() => MarkViewed();

    public void Cleanup() => Unsubscribe();

    /// <summary>
    /// Cleanup and OnDestroyed both come here; clearing the handle makes a second call do nothing.
    /// </summary>
    public void Unsubscribe()
    {
        m_ftueSignalHandle?.Unsubscribe();
        m_ftueSignalHandle = null;
    }

    protected override void OnFrame() => UpdateView();

    protected override void OnCreated()
    {
        m_convertButton.Clicked += CheckIfConfirmationIsRequiredToConvert;
        // Blocks presses until Initialize has found the items. If that ran first, its button state
        // is kept.
        if (!m_initialized)
            m_convertButton.SetInteractable(false);
    }

    protected override void OnDestroyed()
    {
        m_convertButton.Clicked -= CheckIfConfirmationIsRequiredToConvert;
        Unsubscribe();
    }

    // A change hidden at 0% stays hidden when the level moves on; only a card made at the new level shows it.
    private static void ShowPercentChange(QuarnText text, long percent, ref long? shown, bool moreIsBetter)
    {
        if (percent == 0)
        {
            text.Owner.SetActive(false);
            return;
        }

        // The text is formatted again only for a new value, and just a gain gets a sign added
        // here.
        if (percent != shown)
            text.SetText((percent > 0 ? "+" : "") + FormatAsPercent(percent));
        shown = percent;
        // Green means good for the player: -10% on the input gives false == false, so green; -10%
        // on the output gives red.
        text.Color = percent > 0 == moreIsBetter ? Color.Green : Color.Red;
    }

    /// <summary>
    /// UpdateView and the confirmation question both use this, so they price a conversion alike.
    /// </summary>
    private (long In, long Out) PerConversion() => (
        Converters.CalculateItemConvert(m_tagItem, itemConverter.overrrideInputFormula, itemConverter.inputItemQuantity),
        Converters.CalculateItemConvert(m_tagItem, itemConverter.overrideOutputFormula, itemConverter.outputItemQuantity));

    /// <returns>Whether the output's recipe is full, so that no trade can be made.</returns>
    private bool UpdateCapacity(long outQ, bool isFull)
    {
        if (m_outputRecipe is null)
            return false;

        // Kept as it was unless quantity or capacity has moved or a full pass is due.
        var isMaxedOut = m_previousMaxedOut;
        var capacity = m_recipeController.GetBoostedMaxCap(m_outputRecipe);
        if (outQ != m_previousOutputQuantity || capacity != m_previousOutputMaxCap || isFull)
        {
            m_previousOutputMaxCap = capacity;
            // Full starts at exactly the capacity: 100 of 100 blocks the trade, while 99 of 100
            // allows it even if the yield overshoots.
            isMaxedOut = outQ >= capacity && !IsRandomReward;
            // The full notice and the button's own text take turns; one is shown at a time.
            m_maxedOutText.Owner.SetActive(isMaxedOut);
            m_convertButton.m_buttonText!.Owner.SetActive(!isMaxedOut);
        }

        return isMaxedOut;
    }

    /// <returns>Whether the input pays for the conversions of a press.</returns>
    private bool UpdateQuantities(long inQ, long outQ, long calcIn, long calcOut)
    {
        if (m_volumeMode.isMax)
        {
            // Must precede the cost and texts below, which use the multiplier.
            m_volumeMultiplier = MostConversions(inQ, outQ, calcIn, calcOut);
            UpdateButtonText();
        }

        (m_previousInputQuantity, m_previousOutputQuantity) = (inQ, outQ);
        var cost = m_volumeMultiplier * calcIn;
        m_inputItemNameText.SetText(ItemCostAndQuantityInfo(m_localizedInputItem, cost, inQ), false);
        if (IsRandomReward)
            m_outputItemNameText.SetText(itemConverter.overrideReadableName);
        else
            m_outputItemNameText.SetText(
                ItemCostAndQuantityInfo(m_localizedOutputItem, m_volumeMultiplier * calcOut, outQ), false);
        // With 3 conversions at 10 each the cost is 30, and exactly 30 in stock is enough.
        return inQ >= cost;
    }

    /// <summary>As many as the input pays for and the output's recipe has room for, and at least one.</summary>
    private long MostConversions(long inQ, long outQ, long calcIn, long calcOut)
    {
        // With nothing to divide by, the most is one.
        var most = calcIn == 0 ? 1 : Math.Max(1, (long)Math.Floor((double)inQ / calcIn));
        if (m_outputRecipe is not null)
        {
            // Rounded up, so the last conversion may go past the cap: 75 of 100 with a yield of 10
            // leaves room for 2.5, counted as 3. If 57 input at 10 each pays for 5, the smaller
            // number wins and the result is 3.
            var fitting = calcOut == 0
                ? 1
                : Math.Max(1, (long)Math.Ceiling((double)(m_previousOutputMaxCap - outQ) / calcOut));
            most = Math.Min(most, fitting);
        }

        return most;
    }

    private string NameOf(string? item) => m_inventoryController.GetItemDetails(item).readableName!;

    private string Translate(string? text) => m_localizationController.TranslateString(text);
}
