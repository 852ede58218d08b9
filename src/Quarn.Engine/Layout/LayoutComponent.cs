/*
 * Setters pass their backing field to Change, which invalidates the owner's layout only when the
 * value really differs.
 */
using Quarn.Engine.Tree;

namespace Quarn.Engine.Layout;

/// <summary>A component whose settings bear on layout.</summary>
public abstract class LayoutComponent : Component
{
    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Owner?.InvalidateLayout();
    }
}
