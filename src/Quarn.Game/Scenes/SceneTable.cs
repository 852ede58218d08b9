using Quarn.Game.Core.Root;

namespace Quarn.Game.Scenes;

/// <summary>Every scene of the game, by the name under which it is loaded.</summary>
public static class SceneTable
{
    public const string Bootstrap = "Bootstrap";
    public const string Splash = "Splash";
    public const string Construction = "Construction";
    public const string Zone = "Zone";
    public const string Reload = "ReloadScene";

    public static void DefineAll()
    {
        SceneLoader.Define(Bootstrap, () => [Node.Of(new QuarnGame())]);
    }
}
