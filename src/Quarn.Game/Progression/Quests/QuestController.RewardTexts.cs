namespace Quarn.Game.Progression.Quests;

/// <summary>What kind of thing a reward is called, and whether its amount is worth showing.</summary>
public readonly record struct ReadableRewardTypeInfo(string readableRewardType, bool showAmount);

// Rewards in words.
public sealed partial class QuestController
{
    private const string c_plainRewardType = "Item";

    /// <summary>Null for a reward that comes to nothing. A quantity of 0 offers a thing rather than gives it.</summary>
    /// <param name="granting">It has happened, as against being promised.</param>
    public static ReadableRewardTypeInfo? GetReadableRewardTypeInfo(ItemMinimalDetails details, long quantity, bool granting)
    {
        var prefix = quantity >= 0 ? "" : granting ? "Removed " : "Remove ";
        return (details.itemType, quantity) switch
        {
            ("EquipmentItem" or "TagItem" or "ConstructionItem" or "BadgeItem" or "TitleItem" or "DyeItem", 0) => null,
            (QuestItem.mc_sItemType, _) => new(prefix + "Quest", showAmount: false),
            (UpgradableItem.mc_sItemType, _) or (_, 0) => new(prefix + "Research", showAmount: false),
            (RecipeItem.mc_sItemType, _) => new(prefix + "Recipe", showAmount: false),
            (ZoneItem.mc_sItemType, _) => new(prefix + "Zone", showAmount: false),
            _ => new(c_plainRewardType, showAmount: true),
        };
    }

    /// <summary>A line for each item. Only a text with something to read loses its trailing blanks.</summary>
    public string RewardsMessage(OrderedDictionary<string, long> rewards)
    {
        var text = string.Concat(rewards.Select(reward => FormatReward(m_inventory.GetItemDetails(reward.Key), reward.Value) + "\n"));
        return string.IsNullOrWhiteSpace(text) ? text : text.TrimEnd();
    }

    public string FormatReward(ItemMinimalDetails details, long amount)
    {
        var (type, showAmount) = GetReadableRewardTypeInfo(details, amount, granting: true)
            ?? new(c_plainRewardType, showAmount: true);
        var label = type == c_plainRewardType ? "" : $"{m_localizations.TranslateString(type)}: ";
        return label + details.readableName + (showAmount ? $" x{amount}" : "");
    }
}
