using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;
using Quarn.Game.Data.Records.Progress;

namespace Quarn.Harness.Fixtures;

public sealed partial class TestContent
{
    /// <summary>The prestige token.</summary>
    public const string Token = "token_2";

    /// <summary>A prestige that is unlocked, pays this many tokens, and keeps them and its unlockers (the record "kept").</summary>
    public TestContent PrestigeWorth(double tokens) =>
        Formula("tokens", tokens).Edit<RDPrestigeLevel>("prestige_level", level => level.shardsFormula = "tokens")
            .Edit<RDTag>(Token, tag => tag.readableName = "Token")
            .StartWith("prestige_tab_unlocker").StartWith("prestige_button_unlocker")
            .Add(new RDPrestigePermanentItems
            {
                reference = "kept",
                researchToKeep = [Token],
                unlockersToKeep = ["prestige_tab_unlocker", "prestige_button_unlocker", RDUnlocker.c_profileUnlockerRef],
            });

    /// <summary>What each prestige pays besides its tokens, as the group "level_up".</summary>
    public TestContent PrestigeRewards(params (string Item, long Quantity)[] rewards) =>
        RewardGroup("level_up", rewards)
            .Add(new RDPrestigeLevelUpRewards { reference = "level_up", prestigeRewardGroup = "level_up" });

    /// <summary>An upgradable that tokens buy, whose effect is 10 and 5 more for each level.</summary>
    public TestContent PrestigeUpgrade(string upgradable, long cost, int maxLevel = 0) =>
        Upgradable(upgradable, 10, 5, cost)
            .Edit<RDUpgradable>(upgradable, record => (record.costItemRef, record.maxLevel) = (Token, maxLevel))
            .Add(new RDPrestiges { reference = $"prestige_{upgradable}", upgradeable = upgradable });

    /// <summary>The profile's unlocker, its fixed records, and a few titles, connectors, badges and dyes. None is owned.</summary>
    public TestContent Wardrobe()
    {
        return Unlocker(RDUnlocker.c_profileUnlockerRef).Add(
            Title("blank", ""), Title("beta1", "Early"), Title("beta2", "Bird"), Title("keeper", "Keeper"), Title("embers", "Embers"),
            new RDTitleConnector { reference = "space", readableName = " " },
            new RDTitleConnector { reference = "of", readableName = " of the " },
            Badge("default", "Spark", "Creation"), Badge("beta", "Early Shift", "ClockStart"),
            Badge("anchor", "Anchor", "Anchor"), Badge("key", "Skeleton Key", "KeyVariant"),
            Dye("Soot", "4A4A52", EDropTier.common), Dye("Teal", "43C5AC", EDropTier.rare),
            Dye("Violet", "B58CFF", EDropTier.epic), Dye("Gold", "FFC83A", EDropTier.legendary));

        static RDTitle Title(string key, string name) => new() { reference = $"title:{key}", readableName = name };

        static RDBadge Badge(string key, string name, string icon) =>
            new() { reference = $"badge:{key}", readableName = name, imageSource = icon };

        static RDDye Dye(string name, string color, EDropTier rarity) =>
            new() { reference = $"dye:{name.ToLowerInvariant()}", readableColorName = name, color = color, rarity = rarity };
    }
}
