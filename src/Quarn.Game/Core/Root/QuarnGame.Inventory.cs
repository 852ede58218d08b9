using Quarn.Game.Data.Rules;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Core.Root;

// The player's inventory, and those who watch its transactions.
public partial class QuarnGame
{
    // Each hears a transaction in this order, before it applies.
    private static readonly EControllerType[] s_progressTrackers =
    [
        EControllerType.GlobalLeaderboards,
        EControllerType.QuestController,
        EControllerType.LoadoutController,
        EControllerType.DataCacheController,
        EControllerType.StoryLogController,
        EControllerType.RecipeController,
        EControllerType.SpeedBoosterController,
        EControllerType.ZoneController,
        EControllerType.FTUEController,
        EControllerType.ItemConverterController,
        EControllerType.EquipmentController,
        EControllerType.MiniEventController,
        EControllerType.UIAlertController,
    ];

    public UIAlertController uiAlertController => Find<UIAlertController>(EControllerType.UIAlertController);

    /// <summary>Gives the inventory the controllers that are made after it.</summary>
    private void ConnectInventory()
    {
        quarnInventory.SetDefaults(Find<InventoryDefaults>(EControllerType.InventoryDefaults));
        foreach (var type in s_progressTrackers)
            quarnInventory.RegisterProgressTracker((IInventoryProgressTracker)m_globalControllers[type]);
    }
}
