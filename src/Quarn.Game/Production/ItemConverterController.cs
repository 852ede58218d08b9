using System.Runtime.CompilerServices;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Production;

/// <summary>Makes the trades that the player asks of an item converter.</summary>
public sealed class ItemConverterController : BrelkController, IInventoryProgressTracker, IBrelkObserver<List<Unlocker>>
{
    // The owned converters are the construction controller's to keep; this list stays empty.
    private readonly List<ItemConverter> m_cachedOwnedItemConverters = [];
    private readonly SharedDataCacheController m_dataCacheController;
    private readonly QuarnInventoryController m_inventoryController;
    private readonly FTUEController m_ftueController;
    private readonly ConstructionController m_constructionController;
    private readonly UIAlertController m_uiAlertController;
    private readonly RecipeController m_recipeController;
    private readonly BrelkUnsubscriber<List<Unlocker>> m_ftueSignalHandle;

    public ItemConverterController(
        SharedDataCacheController dataCache,
        QuarnInventoryController inventory,
        FTUEController ftue,
        ConstructionController construction,
        UIAlertController alerts,
        RecipeController recipes)
    {
        m_dataCacheController = dataCache;
        m_inventoryController = inventory;
        m_ftueController = ftue;
        m_constructionController = construction;
        m_uiAlertController = alerts;
        m_recipeController = recipes;
        m_ftueSignalHandle = ftue.SubscribeToUnlockUpdates(this, signalOnSubscribe: true);
    }

    public override bool PostLoadContent()
    {
        foreach (var converter in m_constructionController.GetAllOwnedItemConverters())
        {
            if (m_ftueController.IsItemConverterLocked(converter) || m_ftueController.IsUnlockerLocked(EUnlockType.TabNPC))
                m_uiAlertController.AddItemAsUntouched(ItemConverterItem.mc_sItemType, converter.reference);
        }

        return base.PostLoadContent();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void TrackProgress(string reference, long delta, ItemMinimalDetails itemDetails)
    {
        if (delta != 0 && itemDetails.itemType == ItemConverterItem.mc_sItemType)
            m_constructionController.SetOwnedItemConvertersDirty();
    }

    public void OnEmit(List<Unlocker> unlockers)
    {
        foreach (var unlocker in unlockers)
        {
            if (unlocker.unlockType == EUnlockType.ItemConverter)
                m_uiAlertController.AddItemAsUntouched(ItemConverterItem.mc_sItemType, unlocker.itemConverterRef!);
        }
    }

    /// <summary>The item whose quantity is the level of the converter's formulas: that of its sub tab.</summary>
    public TagItem? TryGetTagItem(ItemConverter? itemConverter) =>
        itemConverter?.subTab?.tag is { Length: > 0 } tag ? m_inventoryController.FindOrCreateItem<TagItem>(tag) : null;

    public long CalculateItemConvert(TagItem? tagItem, Formula? formula, long defaultQuantity) =>
        tagItem is null || formula is null ? defaultQuantity : formula.CalculatedAmountLong(tagItem.Quantity);

    /// <summary>How far the formula has come from its level 0.</summary>
    public long CalculateItemConvertPercentChange(TagItem? tagItem, Formula? formula) =>
        tagItem is not null && formula?.Calculate(0) is { } first and not 0
            ? long.CreateSaturating((formula.Calculate(tagItem.Quantity) / first - 1) * 100)
            : 0;

    /// <summary>The recipe whose capacity limits the converter's output, if there is one.</summary>
    public Recipe? GetOutputRecipeForItemConverter(ItemConverter itemConverter) =>
        m_inventoryController.GetItemDetails(itemConverter.outputItemRef).itemType == ConstructionItem.mc_sItemType
        && itemConverter.outputItemQuantity > 0
            ? m_constructionController.GetRecipe(Recipe.GetRecipeItemReference(itemConverter.outputItemRef))
            : null;

    /// <summary>As many of the conversions as there is input and room for. The last of them need fit only in part.</summary>
    /// <remarks>
    /// An output already over its recipe's capacity gives a negative volume, since the room is clamped below the floor of 0:
    /// nothing is converted then, and screens that word the result show no less than none.
    /// </remarks>
    public ConvertResult GetConvertVolume(
        ItemConverter itemConverter, Item input, Item? output, long volume, long calculatedInput, long calculatedOutput)
    {
        ConvertResult result = new();
        if (calculatedInput < 1)
            return result;

        var affordable = Math.Floor((double)input.Quantity / calculatedInput);
        result.volume = long.CreateSaturating(BrelkMath.ClampDouble(volume, 0, affordable));
        if (result.volume == 0 || !string.IsNullOrEmpty(itemConverter.overrideReadableName))
            return result;

        if (GetOutputRecipeForItemConverter(itemConverter) is { } recipe)
        {
            var room = m_recipeController.GetBoostedMaxCap(recipe) - output!.Quantity;
            var fits = Math.Ceiling((double)room / calculatedOutput);
            result.volume = long.CreateSaturating(BrelkMath.ClampDouble(result.volume, 0, fits));
        }

        result.quantityProduced = Math.Max(result.volume * calculatedOutput, 0);
        return result;
    }

    /// <param name="rewards">What its reward group gave, rolled once and multiplied by the volume; null without one.</param>
    public bool TryToConvert(
        ItemConverter itemConverter, Item input, Item? output, long volume, out OrderedDictionary<string, long>? rewards)
    {
        var tag = TryGetTagItem(itemConverter);
        var inputEach = CalculateItemConvert(tag, itemConverter.overrrideInputFormula, itemConverter.inputItemQuantity);
        var outputEach = CalculateItemConvert(tag, itemConverter.overrideOutputFormula, itemConverter.outputItemQuantity);
        var result = GetConvertVolume(itemConverter, input, output, volume, inputEach, outputEach);
        rewards = null;
        if (result.volume <= 0)
            return false;

        OrderedDictionary<string, long> deltas = new() { [itemConverter.inputItemRef] = -inputEach * result.volume };
        if (string.IsNullOrEmpty(itemConverter.overrideReadableName))
            deltas[itemConverter.outputItemRef!] = deltas.GetValueOrDefault(itemConverter.outputItemRef!) + result.quantityProduced;
        m_inventoryController.Transaction(deltas, "itemConverter_convert", itemConverter.reference);

        rewards = itemConverter.rewardGroup?.BuildTransactionOfRewards(volume: result.volume);
        if (rewards is not null)
            m_inventoryController.Transaction(rewards, "itemConverter_reward", itemConverter.reference);
        return true;
    }

    /// <summary>A number of conversions, and the output that they give.</summary>
    public sealed class ConvertResult
    {
        public long volume;
        public long quantityProduced;
    }
}
