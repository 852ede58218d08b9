namespace Quarn.Game.Data.Rules;

/// <summary>The names and images of an item. Without a record it goes by its reference and has no images.</summary>
public sealed class ItemView
{
    private readonly RDItem? m_itemData;
    private readonly IRuntimeItemController? m_runtimeItemCntrl;
    private readonly string? m_generatedReference;

    public ItemView(RDItem itemData, IRuntimeItemController? runtimeItemCntrl) =>
        (m_itemData, m_runtimeItemCntrl) = (itemData, runtimeItemCntrl);

    /// <summary>Shows an item with a record that is not its own.</summary>
    public ItemView(string reference, RDItem? itemData) => (m_generatedReference, m_itemData) = (reference, itemData);

    public string? LargeImage => m_itemData?.largeImage;

    public string? SmallImage => m_itemData?.smallImage;

    public string? Name => m_itemData is null ? m_generatedReference : m_itemData.name;

    public string? NamePlural => m_itemData is null ? m_generatedReference : m_itemData.namePlural;

    public int FrameStyle => m_itemData?.frameStyle ?? 0;

    /// <summary>The record's reference; for that of the item, see <see cref="GetReference"/>.</summary>
    public string? Reference => m_itemData?.reference;

    public string GetReference() =>
        m_generatedReference is { Length: > 0 } generated ? generated
        : m_itemData?.itemReference is { Length: > 0 } named ? named
        : Reference ?? "";

    public string? GetName(long quantity) => quantity > 1 ? NamePlural : Name;

    public RuntimeItem GetRuntimeItem() =>
        m_runtimeItemCntrl is not null ? m_runtimeItemCntrl.GetRuntimeItem(GetReference()) : new RuntimeItem(GetReference());

    public FinalizedReward GetFinalRewards(long quantity) => new(this, quantity, GetRuntimeItem().GetFinalRewards(quantity));

    public bool IsLevelledItem() => GetRuntimeItem().IsLevelledItem();

    public void GetLevelDelta(
        long quantityDelta, bool isPostTransaction, out ItemLevelState beforeState, out ItemLevelState afterState) =>
        GetRuntimeItem().GetLevelDelta(quantityDelta, isPostTransaction, out beforeState, out afterState);
}

/// <summary>What granting a quantity of an item comes to.</summary>
public sealed record FinalizedReward(ItemView sourceItem, long originalQuantity, OrderedDictionary<string, long> finalRewards);
