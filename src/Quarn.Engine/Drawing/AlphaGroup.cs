using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>Fades an object together with its descendants. Nested groups multiply.</summary>
public sealed class AlphaGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the pointer passes through the whole group.</summary>
    public bool TakesPointer { get; set; } = true;
}
