using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Scenes;

/// <summary>The one way into the game, for the window and for the harness alike.</summary>
public static class GameLauncher
{
    /// <summary>
    /// Asks for the boot scene, which the runtime's next frame builds. Provide the platform's services first; from then on
    /// the game needs nothing but frames.
    /// </summary>
    public static void Start(EngineRuntime runtime)
    {
        using var scope = runtime.Enter();
        StoreModelConverter.PrepareReading(new QuarnDataStoreModel());
        TemplateTable.RegisterAll();
        BadgePictures.RegisterAll();
        SceneTable.DefineAll();
        SceneLoader.Load(SceneTable.Bootstrap);
    }
}
