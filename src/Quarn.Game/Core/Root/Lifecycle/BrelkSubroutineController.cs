using System.Collections;

namespace Quarn.Game.Core.Root.Lifecycle;

/// <summary>Steps every waiting routine once a frame, the newest first, before any other controller is updated.</summary>
public sealed class BrelkSubroutineController : BrelkController
{
    private static readonly RuntimeLocal<BrelkSubroutineController?> _self = new();

    private readonly List<BrelkSubroutine> activeSubroutines = [];

    public BrelkSubroutineController() => _self.Value = this;

    /// <summary>The runner that was made last.</summary>
    public static BrelkSubroutineController? Get() => _self.Value;

    public static bool IsAvailable() => Get() is not null;

    /// <summary>Starts a routine on the current runner. Its first step comes with the runner's next pass.</summary>
    public static void StartRoutine(IEnumerator? subroutine)
    {
        if (Get() is { } runner)
            runner.Start(subroutine);
        else
            EngineLog.Info("Error BrelkSub not available!");
    }

    public void Start(IEnumerator? subroutine) => activeSubroutines.Add(new BrelkSubroutine(subroutine));

    public override void Update(float deltaTime)
    {
        // Backwards, so that a removal leaves the places still to come as they were. A routine may reset the game, which
        // empties the list under the walk: each place below it then fails on its own, and is logged like a routine that throws.
        for (var i = activeSubroutines.Count - 1; i >= 0; i--)
        {
            if (!Step(i) && i < activeSubroutines.Count)
                activeSubroutines.RemoveAt(i);
        }
    }

    public override void Cleanup()
    {
        activeSubroutines.Clear();
        base.Cleanup();
    }

    private bool Step(int index)
    {
        try
        {
            return activeSubroutines[index].Run();
        }
        catch (Exception exception)
        {
            EngineLog.Info(exception.ToString(), exception);
            return false;
        }
    }
}
