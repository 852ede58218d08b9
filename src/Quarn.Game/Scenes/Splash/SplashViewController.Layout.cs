/*
 * Wraps one splash view and makes it both the controller's m_splashView and its starting view.
 */
namespace Quarn.Game.Scenes.Splash;

public sealed partial class SplashViewController
{
    public static readonly Template<SplashViewController> Template = new(controller =>
        Node.Group(SplashView.Template.Into(out controller.m_splashView).Set(view => controller.m_startingView = view)));
}
