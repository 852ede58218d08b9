namespace Quarn.Game.Core.SceneFlow;

/// <summary>All there is to the scene that a reset passes through, so that the old root is gone before a new one wakes.</summary>
public class CasualReloader : Component
{
    public string BootstrapScene { get; init; } = "Bootstrap";

    protected override void OnStarted() => SceneLoader.Load(BootstrapScene);
}
