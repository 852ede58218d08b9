using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.Scenes;

/// <summary>Takes this game from a reset back to its boot scene.</summary>
public sealed class GDReloader : CasualReloader
{
    protected override void OnStarted()
    {
        QuarnGame.Get()?.audioController?.Deinitialize();
        base.OnStarted();
    }
}
