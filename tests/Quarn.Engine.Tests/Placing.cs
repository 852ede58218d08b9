namespace Quarn.Engine.Tests;

/// <summary>Puts single components into the scene, where one unit is one pixel.</summary>
internal static class Placing
{
    public static T Place<T>(T component, float width, float height, Vector2 at = default, Component? under = null) where T : Component
    {
        var target = Node.Of(component).Object;
        (target.Transform.Size, target.Transform.AnchoredPosition) = (new(width, height), at);
        target.SetParent(under?.Owner);
        return component;
    }
}
