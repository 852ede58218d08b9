namespace Quarn.Game.UI.Look;

/// <summary>Stretches a list's content to its viewport, so that content too short to scroll can stand in the middle.</summary>
public sealed class AtLeastViewportHigh : Component
{
    protected override void OnFrame() => Owner.GetOrAdd<LayoutItem>().MinHeight = Transform.Parent!.Height;
}
