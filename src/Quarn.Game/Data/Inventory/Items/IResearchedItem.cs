namespace Quarn.Game.Data.Inventory.Items;

/// <summary>An item that remembers how far its research has come.</summary>
public interface IResearchedItem;

/// <summary>The traits of research, which item classes of different bases share.</summary>
public static class ResearchTraits
{
    private const string c_progress = "progress";
    private const string c_countdown = "countdown";

    extension<T>(T item) where T : Item, IResearchedItem
    {
        /// <summary>The units of research paid so far.</summary>
        public long researchProgress
        {
            get => item.GetTraitLong(c_progress, 0);
            set => item.SetItemTrait(c_progress, value);
        }

        /// <summary>Until the next unit of research.</summary>
        public double remainingTimeToProgressInSeconds
        {
            get => item.GetTraitDouble(c_countdown, 0);
            set => item.SetItemTrait(c_countdown, value);
        }

        internal void ResetResearch()
        {
            if (item.researchProgress != 0)
                item.researchProgress = 0;
            if (item.remainingTimeToProgressInSeconds != 0)
                item.remainingTimeToProgressInSeconds = 0;
        }
    }
}
