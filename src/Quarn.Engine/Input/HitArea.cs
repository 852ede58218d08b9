using Quarn.Engine.Tree;

namespace Quarn.Engine.Input;

/// <summary>Lets the pointer hit an object's rectangle, although nothing may be drawn there.</summary>
public sealed class HitArea : Component
{
    /// <summary>How far beyond the rectangle it reaches, which makes a small icon easy to press.</summary>
    public float Margin { get; set; }
}
