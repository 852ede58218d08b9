using Quarn.Engine.Drawing.Meshes;
using Quarn.Engine.Geometry;
using Quarn.Engine.Tree;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>Draws the scene of the current runtime: parents before children, and earlier siblings before later ones.</summary>
public sealed class Renderer : IDisposable
{
    private const float c_faintestAlpha = 0.5f / 255;

    private readonly Painter m_painter = new();
    private readonly Mesh m_cover = new();
    private readonly SceneList m_scene = new();
    private readonly Backdrop m_backdrop = new();
    private readonly ItemDrawer m_drawItem;

    public Renderer() => m_drawItem = DrawItem;

    /// <summary>How many graphics the last drawing found in view.</summary>
    public int GraphicsDrawn { get; private set; }

    /// <summary>How many large textures are kept as they were last drawn.</summary>
    internal int TexturesCopied => m_painter.Copies.Count;

    /// <summary>How many graphics the last drawing took from the copy of what stayed as it was.</summary>
    internal int GraphicsKept => m_backdrop.Kept;

    /// <summary>Draws the scene into memory, at the display's size.</summary>
    public static Bitmap Capture()
    {
        using var renderer = new Renderer();
        using var surface = SKSurface.Create(new SKImageInfo((int)Display.Size.X, (int)Display.Size.Y));
        renderer.Draw(surface.Canvas);
        return new Bitmap(surface.Snapshot());
    }

    /// <summary>
    /// Clears the canvas to the display's background and draws the scene from the canvas's origin to the display's size.
    /// The canvas's own matrix is respected, so a host centres the game by translating first.
    /// A canvas in memory should have the platform's own colour type: any other is many times slower to blend into.
    /// </summary>
    public void Draw(SKCanvas canvas)
    {
        var outer = canvas.TotalMatrix;
        var screen = new Rect(-Display.Size / 2, Display.Size);
        var toPixels = new Matrix3x2(1, 0, 0, -1, screen.XMax, screen.YMax)
            * new Matrix3x2(outer.ScaleX, outer.SkewY, outer.SkewX, outer.ScaleY, outer.TransX, outer.TransY);

        (m_painter.Canvas, GraphicsDrawn) = (canvas, 0);
        m_painter.Copies.BeginDrawing();
        m_scene.Begin();
        var world = new Place(default, toPixels, screen.Transformed(toPixels), 1, m_scene.AddClip(screen, toPixels, parent: -1));
        foreach (var root in Stage.Current.RootsInDrawingOrder())
            DrawTree(root, world);

        var background = Display.Background.ToSkia();
        if (!m_backdrop.TryCover(canvas, background, m_painter, m_scene, m_drawItem))
        {
            canvas.Clear(background);
            m_scene.DrawAll(m_painter, m_drawItem);
        }
    }

    public void Dispose()
    {
        m_painter.Dispose();
        m_cover.Clear();
        m_backdrop.Dispose();
    }

    private void DrawTree(SceneObject target, in Place parent)
    {
        if (!target.ActiveSelf || target.IsDestroyed || target.WaitsToAppear)
            return;

        var parts = Parts.Of(target);
        var (rect, toParent) = target.Transform.Resolve(parent.Rect);
        var place = parent with { Rect = rect, ToPixels = toParent * parent.ToPixels, Alpha = parent.Alpha * parts.Alpha };
        if (place.Alpha < c_faintestAlpha || Math.Abs(place.ToPixels.GetDeterminant()) is not > 0)
            return;

        foreach (var component in target.ComponentSpan)
        {
            if (component is Graphic { IsActive: true } graphic)
                AddGraphic(graphic, place, parts);
        }

        if (parts.Clips)
            DrawClippedChildren(target, place);
        else
            DrawChildren(target, place);
    }

    private void DrawChildren(SceneObject target, in Place place)
    {
        foreach (var child in target.ChildSpan)
            DrawTree(child, place);
    }

    private void DrawClippedChildren(SceneObject target, in Place place)
    {
        var view = place.View.Intersect(place.Rect.Transformed(place.ToPixels));
        if (view.IsEmpty || place.Rect.IsEmpty)
            return;

        DrawChildren(target, place with { View = view, Clip = m_scene.AddClip(place.Rect, place.ToPixels, place.Clip) });
    }

    private void AddGraphic(Graphic graphic, in Place place, in Parts parts)
    {
        var tint = graphic.Tint.WithAlpha(graphic.Tint.A * place.Alpha);
        var ink = new Ink(graphic.Color * tint, tint, (parts.Outline?.EffectColor ?? default) * tint, parts.Outline?.Width ?? 0);
        if (ink.Color.A < c_faintestAlpha && !ink.HasEdge)
            return;

        var (own, margin) = (graphic.Reach(place.Rect), ink.EdgeWidth + (parts.Shadow?.Reach ?? 0));
        var reach = own.Inflate(margin);
        if (!reach.Transformed(place.ToPixels).Overlaps(place.View))
            return;

        GraphicsDrawn++;
        // What a shadow or a modifier draws is not told by its look, so such a graphic is drawn afresh every time.
        var look = parts is { Shadow: null, Modifier: null } ? graphic.Look : null;
        var extent = graphic.Extent(own).Inflate(margin).Transformed(place.ToPixels);
        m_scene.Add(new(graphic, place, parts, ink, reach, extent.Intersect(place.View), look));
    }

    private void DrawItem(in SceneItem item)
    {
        var (graphic, place, parts, ink) = (item.Graphic, item.Place, item.Parts, item.Ink);
        if (parts.Shadow is { } shadow)
            DrawShadow(graphic, place, shadow, ink.Color.A);

        m_painter.MoveTo(place.ToPixels);
        if (parts.Modifier is { } modifier && graphic is not MeshGraphic)
            DrawRecoloured(graphic, place.Rect, item.Reach, modifier, ink);
        else
            graphic.Draw(m_painter, place.Rect, ink);
    }

    private void DrawShadow(Graphic graphic, in Place place, Shadow shadow, float alpha)
    {
        var color = shadow.EffectColor.WithAlpha(shadow.EffectColor.A * alpha);
        m_painter.MoveTo(Matrix3x2.CreateTranslation(shadow.Offset) * place.ToPixels);
        m_painter.Blur = shadow.BlurFilter;
        graphic.Draw(m_painter, place.Rect, new Ink(color, color, IsSilhouette: true));
        m_painter.Blur = null;
    }

    // Images and texts are not made of vertices, so the modifier colours a mesh that covers them, and that is painted onto them.
    private void DrawRecoloured(Graphic graphic, Rect rect, Rect reach, IMeshModifier modifier, in Ink ink)
    {
        m_cover.Clear();
        graphic.Cover(m_cover, rect);
        EngineLog.Guard((modifier, m_cover), static pair => pair.modifier.ModifyMesh(pair.m_cover));

        var saved = m_painter.Canvas.SaveLayer(reach.ToSkia(), null);
        graphic.Draw(m_painter, rect, ink);
        m_cover.Draw(m_painter, ink.Tint.WithAlpha(1), SKBlendMode.SrcIn);
        m_painter.Canvas.RestoreToCount(saved);
    }

    /// <summary>The components of an object that bear on how it is drawn.</summary>
    internal record struct Parts(float Alpha, bool Clips, Outline? Outline, Shadow? Shadow, IMeshModifier? Modifier)
    {
        public static Parts Of(SceneObject target)
        {
            var parts = new Parts { Alpha = 1 };
            foreach (var component in target.ComponentSpan)
            {
                if (component.IsActive)
                    parts.Note(component);
            }
            return parts;
        }

        private void Note(Component component)
        {
            switch (component)
            {
                case AlphaGroup group:
                    Alpha *= Math.Clamp(group.Alpha, 0, 1);
                    break;
                case Clip:
                    Clips = true;
                    break;
                case Outline outline:
                    Outline = outline;
                    break;
                case Shadow shadow:
                    Shadow = shadow;
                    break;
                case IMeshModifier modifier:
                    Modifier = modifier;
                    break;
            }
        }
    }
}
