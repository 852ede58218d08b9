namespace Quarn.Tools.Speed;

/// <summary>What stays on the heap as the late game is reset again and again, and as it is left open for a day.</summary>
internal static class MemoryGrowth
{
    private const float c_frameSeconds = 1f / 3;

    // A root waits 15 s before it posts analytics events, and the batch that a reset posts is answered to the root that is
    // gone: so quick resets pass their events on, up to the queue's cap, until a root lives long enough to send them.
    private const double c_secondsToSendEvents = 20;

    public static void Report(TextWriter output)
    {
        using var rig = new GameRig(SavedGames.LateGame);
        Watch("5 quick resets", () => Reset(playAfter: 0));
        Watch($"5 resets, each followed by {c_secondsToSendEvents} s of play", () => Reset(c_secondsToSendEvents));
        Watch("6 hours", () => rig.Run(TimeSpan.FromHours(6).TotalSeconds, c_frameSeconds));

        void Reset(double playAfter)
        {
            for (var reset = 0; reset < 5; reset++)
            {
                rig.Game.ResetToLoginLoadState();
                rig.BootAfterReset();
                rig.Run(playAfter, c_frameSeconds);
            }
        }

        void Watch(string what, Action quarter)
        {
            output.Write($"Heap in MB, and after every {what}: {HeapMegabytes(rig):0.0}");
            for (var i = 0; i < 4; i++)
            {
                quarter();
                output.Write($" {HeapMegabytes(rig):0.0}");
            }
            output.WriteLine();
        }
    }

    // Without what the rig itself has recorded.
    private static double HeapMegabytes(GameRig rig)
    {
        rig.Log.Clear();
        rig.Http.ClearRequests();
        rig.Audio.Voices.Clear();
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
