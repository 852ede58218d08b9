namespace Quarn.Game.Core.Diagnostics;

/// <summary>Carries the developer console's template in a scene.</summary>
public sealed class DevConsoleInitializer : Component
{
    public ITemplate<Component>? ConsoleTemplate { get; init; }
}
