namespace Quarn.Game.Tests.Core;

/// <summary>A running root with nothing but the routine runner and the controllers under test.</summary>
internal static class BareRoot
{
    public static BrelkCore Start(params BrelkController[] controllers)
    {
        var root = new SceneObject("Root").AddToScene().Add<BrelkCore>();
        root.Create();
        foreach (var controller in controllers)
            root.RegisterController(controller);
        root.Initialize();
        return root;
    }
}
