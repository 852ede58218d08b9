namespace Quarn.Engine.Layout;

/// <summary>Sizes an object that no group places.</summary>
public abstract class SelfSizer : LayoutComponent
{
    internal abstract void Resize();
}
