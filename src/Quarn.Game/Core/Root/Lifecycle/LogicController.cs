namespace Quarn.Game.Core.Root.Lifecycle;

/// <summary>Logic that its owner steps each frame, outside the root's lifecycle.</summary>
public abstract class LogicController
{
    public abstract void Update(float deltaTime);
}
