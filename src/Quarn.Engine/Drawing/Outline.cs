using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>Gives the graphic on its object an edge in a second colour: inside a box or a circle, around an icon or a text.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = Color.Black;

    public float Width { get; set; } = 2;
}
