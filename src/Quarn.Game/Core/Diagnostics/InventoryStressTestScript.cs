namespace Quarn.Game.Core.Diagnostics;

/// <summary>Reports how a test upload of the inventory ended.</summary>
public sealed class InventoryStressTestScript : Component
{
    public const string c_testItemName = "test_item_name";

    public void onInventorySent(bool success) => BrelkLogger.Log(
        $"Test send success {success} for user {CasualGame.Get.GetUserID()}",
        success ? BrelkLogger.LogLevel.Info : BrelkLogger.LogLevel.Error);
}
