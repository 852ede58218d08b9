using Quarn.Engine.Drawing.Meshes;
using Quarn.Engine.Geometry;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Drawing;

/// <summary>What a graphic's drawing depends on beyond its place and ink: two that are equal draw the same pixels.</summary>
internal readonly record struct Look(object? Source, float Amount = 0, int Settings = 0);

/// <summary>A component that draws something in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>. A control uses it to show its state without touching the colour itself.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this rectangle, rather than whatever lies behind it.</summary>
    public bool IsPointerTarget { get; set; }

    /// <summary>The part of the object's space that drawing may touch. The graphic is skipped while none of it is in view.</summary>
    internal virtual Rect Reach(Rect rect) => rect;

    /// <summary>All that this drawing may touch, where that is more than the reach that decides whether it is skipped.</summary>
    internal virtual Rect Extent(Rect reach) => reach;

    /// <summary>
    /// Whatever, besides its rectangle, its place on the canvas and its ink, decides the pixels that it draws; null where
    /// that cannot be told, and the graphic is drawn afresh in every frame.
    /// </summary>
    internal virtual Look? Look => null;

    /// <summary>Draws into a rectangle of the object's own space. A graphic that draws nothing still takes the pointer.</summary>
    internal virtual void Draw(Painter painter, Rect rect, in Ink ink)
    {
    }

    /// <summary>Adds the quads that cover what is drawn, for an <see cref="IMeshModifier"/> to recolour.</summary>
    internal virtual void Cover(Mesh mesh, Rect rect) => mesh.AddRect(rect, Color);
}
