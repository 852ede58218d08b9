using System.Text.Json;

namespace Quarn.Harness.Fixtures;

/// <summary>Shows what the game has told the analytics service.</summary>
public static class AnalyticsProbe
{
    /// <summary>
    /// The data of each event of one type and name, oldest first. What still waits is sent first, which takes a frame.
    /// </summary>
    public static IReadOnlyList<JsonElement> Logged(this GameRig rig, string type, string name)
    {
        rig.DeliverAnalytics();
        return rig.Services.Analytics.DataOf(type, name);
    }

    /// <summary>Sends batches one after the other, until there comes one that is not full.</summary>
    public static void DeliverAnalytics(this GameRig rig)
    {
        int known;
        do
        {
            known = rig.Services.Analytics.Events().Count;
            rig.Game.tallexController.ForceDispatch();
            rig.Step();
        }
        while (rig.Services.Analytics.Events().Count >= known + Game.Analytics.Delivery.Constants.MAX_BATCH_SIZE);
    }
}
