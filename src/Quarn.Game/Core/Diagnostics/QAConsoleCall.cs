using System.Collections.Concurrent;

namespace Quarn.Game.Core.Diagnostics;

/// <summary>
/// Takes commands from an automated test run's thread, and hands them to the frame. Shipped builds act on none.
/// </summary>
public sealed class QAConsoleCall : Component
{
    private const int c_settleMilliseconds = 2000;

    private static readonly RuntimeLocal<QAConsoleCall?> s_instance = new();

    private readonly ConcurrentQueue<string> cmdRequests = [];

    public static QAConsoleCall? Instance => s_instance.Value;

    /// <summary>Acts on the command named before the first comma.</summary>
    /// <remarks>
    /// The commands of a test run, "GlitteringPrizes", "AddProgressToAllResearch", "GiveAllEquipment", "ForceDynamicAdWithRef",
    /// "GiveAllAbilities", "GiveItem", "ForceDynamicAd" and "VIPTimeRemaining", change nothing in a shipped build, and neither
    /// does any other text.
    /// </remarks>
    public static void FetchId(string text)
    {
    }

    /// <summary>Blocks its caller while the game catches up, so never call it on the frame thread.</summary>
    public void RequestCmd(string commandId)
    {
        cmdRequests.Enqueue(commandId);
        Thread.Sleep(c_settleMilliseconds);
    }

    protected override void OnCreated() => s_instance.Value = this;

    protected override void OnFrame()
    {
        while (cmdRequests.TryDequeue(out var commandId))
            FetchId(commandId);
    }
}
