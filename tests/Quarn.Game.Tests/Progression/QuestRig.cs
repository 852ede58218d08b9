using Quarn.Game.Progression.Screens.Quests;
using Quarn.Game.Progression.Screens.Rewards;
using Quarn.Game.UI.Shell.Tabs;

namespace Quarn.Game.Tests.Progression;

/// <summary>Short ways to ask a game about its quests.</summary>
internal static class QuestRig
{
    extension(GameRig rig)
    {
        public TabButton QuestTab => rig.FindAll<QuestPageView>()[0].m_tabButton!;

        public QuestItem QuestItem(string quest) => rig.Game.inventoryController.FindOrCreateItem<QuestItem>(quest)!;

        public OrderedDictionary<string, long> Complete(string quest) => rig.Game.questController.CompleteQuest(
            rig.Game.dataCacheController.m_questsCache.FindOrCreate(quest)!, rig.QuestItem(quest),
            showEventMessage: true, excludeHidden: true);

        /// <summary>A list that grows by each toast from now on.</summary>
        public List<string> RecordToasts()
        {
            var recorder = new Recorder();
            rig.Game.quarnMessageController.SubscribeToQuarnMessage(recorder);
            return recorder;
        }

        /// <summary>Presses the page's collect button, and closes the popup.</summary>
        /// <returns>What the popup said.</returns>
        public IReadOnlyList<string> Collect()
        {
            rig.Step();
            rig.Click("Collect");
            rig.Run(0.3);
            var texts = rig.TextsIn(rig.FindAll<QuestCompleteView>().Single());
            rig.Click("Close");
            rig.Run(0.3);
            return texts;
        }
    }

    private sealed class Recorder : List<string>, IBrelkObserver<string>
    {
        public void OnEmit(string value) => Add(value);
    }
}
