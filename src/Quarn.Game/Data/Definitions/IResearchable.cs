namespace Quarn.Game.Data.Definitions;

/// <summary>Something that is researched or bought: a level of an upgradable, or a recipe, zone, unlocker or converter.</summary>
public interface IResearchable : ISubTabItemModel, IItemModel, IInfoText
{
    string? costItemRef { get; }

    /// <summary>What the player is told on getting it.</summary>
    string localizedAcquireText { get; }

    /// <summary>The first of its costs.</summary>
    long costQuantity { get; }

    EBuyType buyType { get; }

    EBuyRefDataType buyRefDataType { get; }

    /// <summary>Until the next unit of research is paid.</summary>
    double remainingTimeToProgressInSeconds { get; set; }

    BuyDisplayInfo GetBuyDisplayInfo();

    string? GetBuyName();

    void SetResearchProgress(long progress);

    /// <summary>The units of research paid so far.</summary>
    long GetResearchProgress();

    /// <summary>Hands it over. Checking and paying the costs is the caller's business.</summary>
    void IncrementAmount();

    bool IsLevelMaxed();

    /// <summary>A new map of the items that it costs.</summary>
    OrderedDictionary<string, long> GetCostsDict();

    /// <summary>What must be held, but is not spent; null for things without levels.</summary>
    OrderedDictionary<string, long>? GetDictionaryLevelGates();
}

/// <summary>The texts of a purchase. Things without levels give only the name, which is not translated yet.</summary>
public readonly record struct BuyDisplayInfo(
    string? buyName,
    long currentLevel = 0,
    long nextLevel = 0,
    string? currentAmountString = null,
    string? nextAmountString = null,
    string? increaseAmountString = null);
