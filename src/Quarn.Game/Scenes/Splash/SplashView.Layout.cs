namespace Quarn.Game.Scenes.Splash;

public sealed partial class SplashView
{
    public static readonly Template<SplashView> Template = new(view => Node.Group(Node.Group().IntoObject(out view.LoaderView)));
}
