/*
 * Defines the gallery's screens for quests, the story panel and mini events. Each entry pairs a
 * builder of test content with a routine that drives the rig to the wanted state. The two are tied
 * by the names and amounts they share: the routines hand out the very items that the builders
 * declare, so a change on one side usually needs one on the other. The event content is built on
 * top of the plain quest content, which lets both use the same opening routine.
 */
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Progress;
using Quarn.Game.Production.Screens.Recipes;
using Quarn.Game.Progression.Screens.Story;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The quest page and its popups, the story panel and the mini events.</summary>
internal sealed class QuestScreens : IScreenSet
{
    private const string c_event = "Slag Harvest";
    private const string c_ready = "First Pour";
    private const string c_long = "The Reclamation of the Lower Gantry Works";

    /// <summary>
    /// Its length sets both the story logs that are declared and the ore that Tell hands out: ten
    /// lines make ten gifts of 10 Ore. Short and long lines alternate, so the panel shows wrapped
    /// and unwrapped text together.
    /// </summary>
    private static readonly string[] s_story =
    [
        "It is dark, and something ticks.",
        "A handle, cold and worn smooth by hands that are long gone, turns under yours for the first time in years.",
        "Dust lifts from the flywheel.",
        "Somewhere below, water starts to move through pipes that had forgotten what they were for.",
        "A gauge twitches.",
        "The ledger on the foreman's desk is open at a page that was never finished.",
        "Soot falls from the stack like snow.",
        "The lamps on the gantry wake, one by one.",
        "Something under the slag answers the hum.",
        "The first furnace holds its heat.",
    ];

    public IEnumerable<Screen> Screens =>
    [
        Of("quests-empty", rig => rig.Click("TabQuest"), Quests()),
        Of("quests", Open, Quests()),
        Of("quests-unfolded", rig => Open(rig, "ChevronDown"), Quests()),
        Of("quests-complete", rig => Open(rig, "Collect"), Quests()),
        Of("quests-event", Open, Event()),
        Of("quests-summary", rig => Open(rig, "Rewards"), Event()),
        Of("story", Tell, Story()),
        Of("story-whole", rig => { Tell(rig); rig.Click(rig.FindAll<StoryLogsView>()[0]); }, Story()),
        Of("story-tray", rig => { Tell(rig); rig.FindAll<PowerRecipeView>()[0].ToggleTrayOpen(); }, Story()),
        Of("mini-events", StartMiniEvents, MiniEvents()),
    ];

    /// <summary>
    /// Where an entry passes Open by name, the delegate's single parameter selects the overload
    /// that only opens the page.
    /// </summary>
    private static Screen Of(string name, Action<GameRig> reach, TestContent content) =>
        new(name, reach) { Options = content.ToOptions() };

    private static TestContent Quests() => new TestContent().Tag("Ore", "Slag", "Scrap", "Tempered Pressure Plate").Recipe("Rivet")
        .Edit<RDTag>(TestContent.Coin, coin => coin.readableName = "Cinder")
        .Quest(c_ready, tiers: 3, ("Ore", 10))
        .RewardGroup($"{c_ready}_pay", (TestContent.Coin, 25), ("Scrap", 140), ("Rivet_recipe", 0))
        .Quest(c_long, tiers: 1, ("Ore", 250), ("Tempered Pressure Plate", 1_250_000_000_000))
        .Edit<RDQuest>(c_long, quest =>
        {
            quest.description = "The lower works have stood under water for a decade. Drain them, and see what still turns.";
            (quest.infoText, quest.costItemRef, quest.costItemQuantity) = ("Opens the way down.", "Scrap", 40);
        });

    /// <summary>
    /// The quest, its reward group and its event record are linked by name through the suffixes
    /// _pay and _event on c_event. The board's reference, "daily", likewise has to be the same in
    /// all three places.
    /// </summary>
    private static TestContent Event() => Quests().Leaderboard("daily", "Slag").Quest(c_event, tiers: 8, ("Slag", 100))
        .RewardGroup($"{c_event}_pay", (TestContent.Coin, 25), ("Scrap", 140)).EventQuest(c_event, "daily")
        .Edit<RDEventQuest>($"{c_event}_event", harvest => harvest.globalLeaderboard = "daily")
        .Edit<RDQuest>(c_event, quest =>
            (quest.description, quest.tierRewardLevelsToDisplay) = ("The heaps are ripe today.", [1, 4, 7]));

    private static TestContent Story() => new TestContent().Tag("Ore").Story("Ore", s_story);

    private static TestContent MiniEvents() => new TestContent().Upgradable("boost", 0)
        .MiniEvent("Hot Streak", 90, "boost", "Every furnace runs a fifth faster.")
        .MiniEvent(
            "Unseasonably Generous Scrap Merchants", 200_000, "boost",
            "Whatever is salvaged in a zone is worth twice as much when traded.");

    private static void Open(GameRig rig)
    {
        rig.Run(1.5);
        rig.Give(c_ready, 0);
        rig.Give(c_long, 0);
        // 64 Ore is more than the 10 that c_ready asks for but only part of the 250 for c_long.
        // The plates below come to 480 of 1,250 billion, or 38.4 %, so the long quest shows
        // partial progress.
        rig.Give("Ore", 64);
        rig.Give("Slag", 260);
        rig.Give("Tempered Pressure Plate", 480_000_000_000);
        rig.Run(4);
        rig.Click("TabQuest");
    }

    private static void Open(GameRig rig, string press)
    {
        Open(rig);
        rig.Step();
        // A chevron carries no text that tells one quest from another, so it is sought near the
        // title of c_ready. Any other button is sought near its own label.
        rig.Click(press, near: press == "ChevronDown" ? c_ready : press);
    }

    private static void Tell(GameRig rig)
    {
        foreach (var _ in s_story)
            rig.Give("Ore", 10);
        rig.Run(1.5);
    }

    private static void StartMiniEvents(GameRig rig)
    {
        rig.Give("Hot Streak", 1);
        rig.Give("Unseasonably Generous Scrap Merchants", 1);
        // Half-second frames cover the 20 seconds in about 40 steps.
        rig.Run(20, frameSeconds: 0.5f);
        rig.Click("Equipment");
    }
}
