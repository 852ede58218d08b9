using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>A component that draws something in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>. A control uses it to show its state without touching the colour itself.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this rectangle, rather than whatever lies behind it.</summary>
    public bool IsPointerTarget { get; set; }
}
