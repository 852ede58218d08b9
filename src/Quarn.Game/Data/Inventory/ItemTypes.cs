namespace Quarn.Game.Data.Inventory;

/// <summary>The class of each item type whose traits a prestige resets. A type that is not listed keeps its traits.</summary>
public static class ItemTypes
{
    /// <summary>A view that is not yet bound to an item, or null for a type that is not listed.</summary>
    public static Item? CreateView(string itemType) => itemType switch
    {
        Item.mc_sItemType => new Item(),
        MetadataItem.mc_sItemType => new MetadataItem(),
        PlayerDataItem.mc_sItemType => new PlayerDataItem(),
        SceneItem.mc_sItemType => new SceneItem(),
        TagItem.mc_sItemType => new TagItem(),
        _ => null,
    };
}
