/*
 * Checks how an encounter chooses its next scene, in sequence or by weight, as scenes are used up.
 * The constructor turns the scene records into runtime scenes in m_scenes, and the Encounter
 * helper sets up encounters from that dictionary. Give changes what the player holds, which is how
 * scenes get used up between selections. The class also observes the battle log, to catch what a
 * scene reports when it starts.
 */
using Quarn.Game.Combat;
using Quarn.Game.Data.Definitions.Zones;
using Quarn.Game.Data.Reference;

namespace Quarn.Game.Tests.Data.Definitions;

public sealed class EncounterTests : IDisposable, IBrelkObserver<BattleReport>
{
    private readonly List<BattleReport> m_reports = [];
    private readonly Dictionary<string, IActionScene> m_scenes = [];

    /// <summary>
    /// The weights of 3 and 1 make twice come up in three of four draws, and quantity 2 is the
    /// holding at which it is used up. The scene called weightless sets no weight.
    /// </summary>
    private readonly GameRig m_rig = new TestContent().Add(
        new RDQuest { reference = "hunt", readableName = "The Hunt" },
        new RDQuestScene { reference = "offer", weight = 1, quest = "hunt" },
        new RDTextScene { reference = "twice", weight = 3, quantity = 2 },
        new RDTextScene { reference = "always", weight = 1 },
        new RDTextScene { reference = "weightless" }).Zone("cave", "always").Start();

    public EncounterTests()
    {
        var data = m_rig.Game.quarnDataStoreController.Data;
        AddScenes<TextScene, RDTextScene>(data.textScenes);
        AddScenes<QuestScene, RDQuestScene>(data.questScenes);
    }

    public void Dispose() => m_rig.Dispose();

    void IBrelkObserver<BattleReport>.OnEmit(BattleReport report) => m_reports.Add(report);

    [Fact]
    public void ASequenceMovesOnAsScenesAreUsedUpAndNeverGoesBack()
    {
        // The unknown name is skipped without leaving a gap in the sequence.
        var encounter = Encounter(inSequence: true, "twice", "unknown", "offer");
        List<string?> played = [];
        // A scene tells of the quest it adds in the battle log of the run that it is part of.
        Assert.True(m_rig.Game.zoneController.PayForZoneAndInitState("cave").success);
        using var log = m_rig.Game.zoneController.SubscribeToBattleLog(this);

        for (var step = 0; step < 4; step++)
        {
            var scene = encounter.SelectScene();
            played.Add(scene?.reference);
            scene?.OnSceneStart(m_rig.Game.zoneController);
            // Stands in for the outcome of the scene: a quest is shown as unlocked, a text scene
            // adds one to the holding. The fourth step has no scene but still adds one, which
            // makes three.
            Give(scene is QuestScene ? "hunt" : "twice", scene is QuestScene ? 0 : 1);
        }

        Assert.Equal(["twice", "twice", "offer", null], played);
        Assert.Equal([new BattleReport(EBattleReportType.Generic, "Quest Added: The Hunt")], m_reports);
        // Takes back all three, so the first scene would be available again if the sequence looked
        // behind it.
        Give("twice", -3);
        Assert.Null(encounter.SelectScene());
    }

    [Fact]
    public void ScenesArePickedByWeightAmongThoseThatAreLeft()
    {
        var encounter = Encounter(inSequence: false, "weightless", "twice", "always");

        // About 750 of 1000 are expected, with a standard deviation near 14, so chance rarely
        // leaves this range.
        Assert.InRange(Draw().Count(scene => scene == "twice"), 700, 800);
        Give("twice", 2);
        // The same encounter now avoids twice, so what is left is worked out at each selection.
        // The scene without a weight is not drawn even now.
        Assert.Equal(["always"], Draw().Distinct());
        Assert.Null(Encounter(inSequence: false, "weightless", "twice").SelectScene());

        List<string?> Draw() => [.. Enumerable.Range(0, 1000).Select(_ => encounter.SelectScene()?.reference)];
    }

    [Fact]
    public void AFinishedQuestIsNotOfferedAgain()
    {
        Give("hunt", 1);

        Assert.Equal(0, Encounter(inSequence: true, "offer").SceneCount());
    }

    // A quest's cache hears of it through the quest controller, which these tests do without.
    private void Give(string item, long quantity)
    {
        // Zero is a signal to unlock the quest visibly, not a transaction of nothing.
        if (quantity == 0)
            m_rig.Game.dataCacheController.m_questsCache.SetVisiblyUnlock(item);
        else
            m_rig.Game.inventoryController.Transaction(item, quantity);
    }

    private Encounter Encounter(bool inSequence, params string[] scenes)
    {
        var encounter = new Encounter();
        // Initialize takes the record with the names, and Setup then looks them up among the
        // runtime scenes, so the order matters.
        encounter.Initialize(new() { scenes = [.. scenes], isSelectInSequence = inSequence });
        encounter.Setup(m_scenes);
        return encounter;
    }

    /// <summary>
    /// Goes through a runtime cache for each kind of scene, then puts the results of both kinds
    /// into one dictionary keyed by reference.
    /// </summary>
    private void AddScenes<T, U>(DepotEntity<U> depot) where T : ActionScene<U>, new() where U : RDActionScene
    {
        var game = m_rig.Game;
        var cache = new ActionSceneRuntimeDataCache<T, U>(
            depot, game.localizationController, game.rewardGroupsController, game.inventoryController,
            game.dataCacheController.allAbilityEffects);
        ReferenceableHelper.AddListItemsToDict(cache.GetAllCached(), m_scenes);
    }
}
