using Quarn.Engine.Geometry;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>What the walk knows at an object. The view is the part of the canvas, in pixels, that its clips leave open.</summary>
/// <param name="Clip">The innermost clip around the object, in the <see cref="SceneList"/>.</param>
internal readonly record struct Place(Rect Rect, Matrix3x2 ToPixels, Rect View, float Alpha, int Clip);

/// <summary>One graphic as a drawing will draw it.</summary>
/// <param name="Reach">The part of the object's space that it may touch.</param>
/// <param name="Footprint">The same in pixels, as far as the clips let it.</param>
/// <param name="Look">What else decides its pixels, or null where that cannot be told.</param>
internal readonly record struct SceneItem(
    Graphic Graphic, Place Place, Renderer.Parts Parts, Ink Ink, Rect Reach, Rect Footprint, Look? Look);

/// <summary>A clip within its parent's: a rectangle of an object's space.</summary>
internal readonly record struct ClipArea(Rect Rect, Matrix3x2 ToPixels, int Parent);

internal delegate void ItemDrawer(in SceneItem item);

/// <summary>
/// The graphics of one drawing in the order in which they are drawn, with the clips around them, so that a drawing can
/// be set beside the last one before any pixel is touched.
/// </summary>
internal sealed class SceneList
{
    private readonly List<SceneItem> m_items = [];
    private readonly List<ClipArea> m_clips = [];

    // The clips that are set on the canvas, innermost last, with the count to restore to before each.
    private readonly List<(int Clip, int Saved)> m_open = [];
    private readonly List<int> m_chain = [];

    public int Count => m_items.Count;

    public SceneItem this[int index] => m_items[index];

    public void Begin()
    {
        m_items.Clear();
        m_clips.Clear();
    }

    public int AddClip(Rect rect, in Matrix3x2 toPixels, int parent)
    {
        m_clips.Add(new(rect, toPixels, parent));
        return m_clips.Count - 1;
    }

    public void Add(in SceneItem item) => m_items.Add(item);

    /// <summary>Whether a clip of this list and one of another cut the canvas alike.</summary>
    public bool SameClip(int clip, SceneList other, int otherClip)
    {
        for (; clip >= 0 && otherClip >= 0; (clip, otherClip) = (m_clips[clip].Parent, other.m_clips[otherClip].Parent))
        {
            var (mine, theirs) = (m_clips[clip], other.m_clips[otherClip]);
            if (mine.Rect != theirs.Rect || mine.ToPixels != theirs.ToPixels)
                return false;
        }
        return clip < 0 && otherClip < 0;
    }

    /// <summary>Copies another list, so that it can be set beside the next drawing.</summary>
    public void CopyFrom(SceneList other)
    {
        Begin();
        m_items.AddRange(other.m_items);
        m_clips.AddRange(other.m_clips);
    }

    public void DrawAll(Painter painter, ItemDrawer draw) => Draw(painter, draw, null, true);

    /// <summary>
    /// Draws in order, each inside its clips, the items whose mark is the one given, and leaves the canvas as it found it.
    /// </summary>
    public void Draw(Painter painter, ItemDrawer draw, List<bool>? marks, bool marked)
    {
        // A drawing that threw left its clips in the list, though not on this canvas: items drawn as inside them
        // would spill out of their clips.
        m_open.Clear();
        var saved = painter.Canvas.SaveCount;
        for (var i = 0; i < m_items.Count; i++)
        {
            if ((marks?[i] ?? true) != marked)
                continue;

            var item = m_items[i];
            OpenClip(painter, item.Place.Clip);
            draw(item);
        }
        painter.Canvas.RestoreToCount(saved);
        m_open.Clear();
    }

    // Each clip is set as the walk would set it: inside those around it, in the space of its object.
    private void OpenClip(Painter painter, int clip)
    {
        m_chain.Clear();
        for (var at = clip; at >= 0; at = m_clips[at].Parent)
            m_chain.Add(at);
        m_chain.Reverse();

        var kept = 0;
        while (kept < m_open.Count && kept < m_chain.Count && m_open[kept].Clip == m_chain[kept])
            kept++;
        if (kept < m_open.Count)
        {
            painter.Canvas.RestoreToCount(m_open[kept].Saved);
            m_open.RemoveRange(kept, m_open.Count - kept);
        }

        for (var i = kept; i < m_chain.Count; i++)
        {
            var at = m_chain[i];
            m_open.Add((at, painter.Canvas.Save()));
            painter.MoveTo(m_clips[at].ToPixels);
            painter.Canvas.ClipRect(m_clips[at].Rect.ToSkia());
        }
    }
}
