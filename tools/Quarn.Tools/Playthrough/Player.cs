/*
 * Runs the player's visits: PlayFor acts until the time is up, and PrepareToLeave sets the foundry
 * up for the absence that follows. Each round of PlayFor lets Act try its steps in order, then
 * advances the game and notes milestones. The steps share m_leavesAt, which keeps zone runs inside
 * the visit, and m_wonZones, which decides the next zone and whether a prestige is due.
 */
using Quarn.Game.Core.Root;
using Quarn.Game.Data.Definitions;
using Quarn.Game.Progression.Quests;

namespace Quarn.Tools.Playthrough;

/// <summary>
/// A plain greedy player. It does one thing a second, the first on its list that can be done, through the operations that the
/// screens use. It is given nothing, and ignores the store and the ads unless it takes everything that they give.
/// </summary>
internal sealed partial class Player(GameRig rig, Journal journal, bool takesEverything)
{
    private const int c_framesPerAction = 3;
    private const int c_secondsInANight = 8 * 60 * 60;

    /// <summary>
    /// PlayFor must set this before any step runs, as TryZone refuses a run that could last beyond
    /// it.
    /// </summary>
    private TimeSpan m_leavesAt;
    private long m_lastPrestigeAward;
    private int m_zonesWonAtPrestige;

    private QuarnGame Game => rig.Game;

    private long PrestigeLevel => Game.prestigeController.CurrentPrestigeLevel();

    /// <summary>Switches the screens off, which a relaunch and a prestige bring back.</summary>
    public void LookAway()
    {
        foreach (var root in SceneLoader.SceneRoots)
            root.SetActive(false);
    }

    public void PlayFor(TimeSpan time)
    {
        m_leavesAt = journal.Now + time;
        TryPrestige();
        // The clock ends the visit, not a count of rounds, because a step such as waiting for the
        // store advances the game by itself.
        while (journal.Now < m_leavesAt)
        {
            ShareOutNowAndThen();
            if (Act())
                journal.Actions.Add(journal.Now);
            rig.Step(c_framesPerAction, Campaign.FrameSeconds);
            NoteProgress();
        }
    }

    public void PrepareToLeave(TimeSpan absence)
    {
        HoldCore();
        // Each pass fills or replaces one slot, until no offer is pressing enough. With isLeaving
        // set, short research loses its head start, as nobody will be there to refill the slot.
        while (TryStartResearch(isLeaving: true))
            rig.Step(1, Campaign.FrameSeconds);
        Boost(Power);
        ShareOut(absence.TotalSeconds);
        // Comes after the research is chosen, because PaceResearch sets lower rates that suit a
        // visit, and these must replace them.
        foreach (var slot in Game.researchController.GetAllResearchSlotItemsInOrder())
            Game.constructionController.SetRatePerSecond(slot, MaxResearchRate);

        journal.Write($"leaves: {Describe()}");
    }

    /// <summary>
    /// The order is the priority, and the first step to return true ends the turn. A step must
    /// therefore return false when it did nothing, or it would starve those after it.
    /// </summary>
    private bool Act() =>
        TryTakeFreebie() || TryCollectQuest() || TryCollectResearch() || TryStartResearch(isLeaving: false) || TryRevivePower() || TrySpendMemories()
        || TryNewZone() || TryUpgrade() || TryCraftByHand() || TryImproveAbility() || TryEquip() || TryTrade() || TryOldZone();

    private long Held(string? item) => Game.inventoryController.QuantityOfItem(item);

    private bool TryCollectQuest()
    {
        var quests = Game.questController;
        // A quest without an eventQuest passes, since null differs from false.
        var done = quests.visiblyUnlockedQuests.Values.FirstOrDefault(quest =>
            quest.eventQuest?.HasRequiredUnlocker() != false && QuestController.AreTasksDone(quest, quests.FindOrCreateQuestItem(quest)));
        if (done is null)
            return false;

        quests.CompleteQuest(done, quests.FindOrCreateQuestItem(done), true, true);
        journal.Note(done.reference);
        return true;
    }

    // At the start of a visit, so that there is time to get the new foundry going; and only after getting further than before.
    private void TryPrestige()
    {
        var prestige = Game.prestigeController;
        var award = prestige.GetNumberOfPrestigeTokenToBeAwarded();
        // After an award of 40, the next must reach 100, and more zones must have been won than
        // before the last prestige. Both bars start at zero, so the first prestige needs just one
        // won zone and the unlocked button.
        if (!prestige.IsPrestigeButtonUnlocked() || m_wonZones.Count <= m_zonesWonAtPrestige || award < 2.5 * m_lastPrestigeAward)
            return;

        (m_lastPrestigeAward, m_zonesWonAtPrestige) = (award, m_wonZones.Count);
        // The award and the zone count are stored before this, as the set is cleared below. The
        // screens come back with the boot, so LookAway has to follow it.
        prestige.Prestige();
        rig.BootAfterReset();
        LookAway();
        m_wonZones.Clear();
        journal.Note(Pace.Prestige(PrestigeLevel));
        journal.Write($"is paid {award}");
    }

    private bool TrySpendMemories()
    {
        var prestige = Game.prestigeController;
        var speed = Game.constructionController.globalSpeedBoostUpgradable;
        // Other upgrades count as three times as dear, so global speed at 9 beats another at 4.
        // What can be paid plays no part in the choice.
        var best = prestige.GetAllPrestigeItems().Where(upgrade => !prestige.IsMaxLevel(upgrade))
            .MinBy(upgrade => prestige.CostToLevelUp(upgrade) * (upgrade.upgradable == speed ? 1 : 3));
        return best is not null && prestige.LevelUpPrestigeItem(best);
    }

    /// <summary>
    /// Ownership is an inventory quantity under the thing's own reference.
    /// </summary>
    private bool Owns(IResearchable thing) => Held(thing.reference) > 0;

    private void NoteProgress()
    {
        journal.Look();
        // Power is left out, or it could count as the first material or automation.
        var made = Recipes.Where(recipe => recipe != Power).ToList();
        NoteIf(made.Exists(recipe => Stock(recipe) > 0), Pace.FirstMaterial);
        NoteIf(made.Exists(recipe => recipe.fullyAutoSustained), Pace.FirstAutomation);
        NoteIf(Game.constructionController.researchSystem.GetPowerSustainTime() >= c_secondsInANight, Pace.NightOfPower);
        NoteIf(Game.prestigeController.IsPrestigeButtonUnlocked(), Pace.PrestigeOpens(PrestigeLevel + 1));

        void NoteIf(bool isReached, string milestone)
        {
            if (isReached)
                journal.Note(milestone);
        }
    }

    private string Describe() => string.Join(", ",
        Recipes.Where(recipe => !IsAmmunition(recipe))
            .Select(recipe => $"{recipe.readableName} {Supply(recipe):0.#}/s {100 * Stock(recipe) / Capacity(recipe)}%")
            .Prepend($"core {Power.maxCapacityUpgradable.currentLevel}")
            .Concat(Game.researchController.GetAllResearchSlotItemsInOrder().Select(slot => $"[{slot.refDataRef}]")));
}
