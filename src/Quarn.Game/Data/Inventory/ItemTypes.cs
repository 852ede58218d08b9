namespace Quarn.Game.Data.Inventory;

/// <summary>The class of each item type whose traits a prestige resets. A type that is not listed keeps its traits.</summary>
public static class ItemTypes
{
    /// <summary>A view that is not yet bound to an item, or null for a type that is not listed.</summary>
    public static Item? CreateView(string itemType) => itemType switch
    {
        AbilityItem.mc_sItemType => new AbilityItem(),
        BadgeItem.mc_sItemType => new BadgeItem(),
        ConstructionItem.mc_sItemType => new ConstructionItem(),
        DyeItem.mc_sItemType => new DyeItem(),
        EquipmentItem.mc_sItemType => new EquipmentItem(),
        EquipmentSlotItem.mc_sItemType => new EquipmentSlotItem(),
        EventQuestItem.mc_sItemType => new EventQuestItem(),
        GlobalSpeedBoosterItem.mc_sItemType => new GlobalSpeedBoosterItem(),
        Item.mc_sItemType => new Item(),
        ItemConverterItem.mc_sItemType => new ItemConverterItem(),
        MessageItem.mc_sItemType => new MessageItem(),
        LoadoutItem.mc_sItemType => new LoadoutItem(),
        MetadataItem.mc_sItemType => new MetadataItem(),
        PlayerDataItem.mc_sItemType => new PlayerDataItem(),
        PrestigeItem.mc_sItemType => new PrestigeItem(),
        PrestigeLevelItem.mc_sItemType => new PrestigeLevelItem(),
        ProfileItem.mc_sItemType => new ProfileItem(),
        QuestItem.mc_sItemType => new QuestItem(),
        RecipeItem.mc_sItemType => new RecipeItem(),
        ResearchSlotItem.mc_sItemType => new ResearchSlotItem(),
        SceneItem.mc_sItemType => new SceneItem(),
        SpeedBoosterSlotItem.mc_sItemType => new SpeedBoosterSlotItem(),
        StoreInventoryItem.mc_sItemType => new StoreInventoryItem(),
        StoryLogItem.mc_sItemType => new StoryLogItem(),
        TagItem.mc_sItemType => new TagItem(),
        TitleItem.mc_sItemType => new TitleItem(),
        UnlockItem.mc_sItemType => new UnlockItem(),
        UpgradableItem.mc_sItemType => new UpgradableItem(),
        ZoneItem.mc_sItemType => new ZoneItem(),
        _ => null,
    };
}
