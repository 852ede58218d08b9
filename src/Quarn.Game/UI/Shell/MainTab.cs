using Quarn.Game.Combat.Screens.ZonePage;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.Production.Screens.ProductionPage;
using Quarn.Game.Production.Screens.Research;
using Quarn.Game.Progression.Screens.Quests;
using Quarn.Game.Store.Screens;
using Quarn.Game.UI.Settings;
using static Quarn.Game.Data.Records.EUnlockType;

namespace Quarn.Game.UI.Shell;

/// <summary>One of the seven tabs of the main scene.</summary>
/// <param name="Key">Its tab record. The keys are one row out from what they say: the record is named for this row's page.</param>
/// <param name="Name">Its title and label while there is no record.</param>
/// <param name="Place">Its place in the bar, from the left.</param>
public sealed record MainTab(
    EUnlockType UnlockType, string Key, string Name, string Icon, int Place, ITemplate<ConstructionPageView> Page)
{
    /// <summary>In the order of the buttons' indices, which is also the order in which the pages are created.</summary>
    public static IReadOnlyList<MainTab> All { get; } =
    [
        new(TabProduction, "powerTab", "Craft", "Factory", 1, ProductionPageView.Template),

        new(TabResearch, "craftTab", "Research", "Flask", 2, ResearchPageView.Template),

        new(TabNPC, "researchTab", "Trade", "SwapHorizontal", 3, StorePageView.Template),

        new(TabZone, "tradeTab", "Zones", "Compass", 4, ZonePageView.Template),

        new(TabQuest, "portalTab", "Quests", "ClipboardCheck", 5, QuestPageView.Template),

        new(TabSettings, "questTab", "Settings", "Cog", 6, SettingsPageView.Template),

        new(TabPower, "settingsTab", "Power", "LightningBolt", 0, PowerPageView.Template),
    ];

    /// <summary>The analytics event of a press.</summary>
    public string PressEventName => $"tab_{Name.ToLowerInvariant()}";
}
