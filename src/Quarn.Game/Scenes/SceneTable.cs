using Quarn.Game.Core.SceneFlow;
using Quarn.Game.Scenes.Splash;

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
        SceneLoader.Define(Bootstrap, GDBootstrap.BuildScene);
        SceneLoader.Define(Splash, () => Hosting(new SplashSceneController(), SplashViewController.Template.Build()));
        SceneLoader.Define(
            Construction, () => Hosting(new ConstructionSceneController(), ConstructionViewController.Template.Build()));
        SceneLoader.Define(Zone, () => Hosting(new GDCasualSceneController(), new SceneObject().Add<GDCasualViewController>()));
        SceneLoader.Define(Reload, () => [Node.Of(new GDReloader())]);
    }

    /// <summary>The shape of every scene that is played in: its controller, a canvas, and the views filling that.</summary>
    private static Node[] Hosting(CasualSceneController scene, CasualViewController views)
    {
        (scene.m_uiController, scene.RootCanvas, scene.bScreenRespectsSafeArea) = (views, new Canvas(), true);
        views.Transform.Stretch();
        return [Node.Of(scene, Node.Of(scene.RootCanvas, new Node(views.Owner))).Named(scene.GetType().Name)];
    }
}
