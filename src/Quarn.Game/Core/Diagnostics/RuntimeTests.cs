namespace Quarn.Game.Core.Diagnostics;

/// <summary>The base of self-tests that run inside the game.</summary>
public abstract class RuntimeTests
{
    public abstract void RunAllTests();
}
