using Quarn.Engine.Geometry;
using SkiaSharp;

namespace Quarn.Engine.Drawing;

/// <summary>
/// Keeps, in a copy of the canvas's own kind, the graphics that a drawing draws exactly as the last one did, so that the
/// next drawing copies their pixels 1:1 and draws only the rest over them. A graphic that changed, or that lies over one
/// that did while it is drawn after it, is drawn afresh, and the copy is made again without it; so the pixels are those
/// that drawing every graphic in order would give.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    // Antialiasing may touch the pixels around a graphic's reach.
    private const float c_bleed = 2;

    private readonly SceneList m_last = new();
    private readonly SceneList m_copied = new();
    private readonly Dictionary<Graphic, int> m_lastIndex = [];
    private readonly List<bool> m_steady = [];
    private readonly List<bool> m_copiedMarks = [];
    private readonly List<Rect> m_fresh = [];
    private readonly SKPaint m_copy = new() { BlendMode = SKBlendMode.Src };
    private (IntPtr Surface, SKImageInfo Info, SKMatrix Outer, SKColor Background) m_key;
    private SKSurface? m_surface;
    private SKImage? m_pixels;

    /// <summary>How many graphics the last drawing took from the copy.</summary>
    public int Kept { get; private set; }

    /// <summary>
    /// Clears the canvas and draws the scene from the copy and over it, where the canvas is in memory and whole.
    /// </summary>
    /// <returns>False where nothing is drawn alike, and the caller draws everything.</returns>
    public bool TryCover(SKCanvas canvas, SKColor background, Painter painter, SceneList scene, ItemDrawer draw)
    {
        Kept = 0;
        var isUsable = FitTo(canvas, background);
        MarkSteady(scene);
        Remember(scene);
        if (!isUsable || !m_steady.Contains(true))
            return false;

        if (!IsAsCopied(scene))
            Copy(painter, scene, draw, canvas);

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(m_pixels, 0, 0, SKSamplingOptions.Default, m_copy);
        canvas.Restore();
        scene.Draw(painter, draw, m_steady, false);
        foreach (var isSteady in m_steady)
            Kept += isSteady ? 1 : 0;
        return true;
    }

    public void Dispose()
    {
        LetGo();
        m_copy.Dispose();
    }

    // A copy is made for a canvas in memory that nothing clips, and made anew for another canvas, place or background.
    private bool FitTo(SKCanvas canvas, SKColor background)
    {
        if (canvas.Surface is not { Context: null } surface)
            return false;

        var outer = canvas.TotalMatrix;
        if (m_key.Surface != surface.Handle || m_key.Outer != outer || m_key.Background != background)
        {
            // Only the copy goes, not the paint that lays it down: without that paint the copy is blended over what the
            // canvas held, and a see-through background lets the last drawing show through.
            LetGo();
            m_copiedMarks.Clear();
            using var pixmap = surface.PeekPixels();
            if (pixmap is null)
                return false;

            m_key = (surface.Handle, pixmap.Info, outer, background);
        }
        return canvas.DeviceClipBounds == SKRectI.Create(m_key.Info.Width, m_key.Info.Height);
    }

    // Steady: drawn as in the last drawing, and not over anything drawn afresh before it.
    private void MarkSteady(SceneList scene)
    {
        m_steady.Clear();
        m_fresh.Clear();
        for (var i = 0; i < scene.Count; i++)
        {
            var item = scene[i];
            var footprint = item.Footprint.Inflate(c_bleed);
            var isSteady = item.Look is not null && IsAsLast(scene, item) && !IsOverFresh(footprint);
            m_steady.Add(isSteady);
            if (!isSteady)
                m_fresh.Add(footprint);
        }
    }

    private bool IsOverFresh(Rect footprint)
    {
        foreach (var fresh in m_fresh)
        {
            if (fresh.XMin < footprint.XMax && footprint.XMin < fresh.XMax && fresh.YMin < footprint.YMax && footprint.YMin < fresh.YMax)
                return true;
        }
        return false;
    }

    private bool IsAsLast(SceneList scene, in SceneItem item) =>
        m_lastIndex.TryGetValue(item.Graphic, out var index) && IsAlike(scene, item, m_last, m_last[index]);

    // As the record's own equality, less the clip's number, which only counts clips within its own drawing.
    private static bool IsAlike(SceneList scene, in SceneItem item, SceneList other, in SceneItem theirs) =>
        item.Graphic == theirs.Graphic
        && item.Place.Rect == theirs.Place.Rect
        && item.Place.ToPixels == theirs.Place.ToPixels
        && item.Place.View == theirs.Place.View
        && item.Place.Alpha.Equals(theirs.Place.Alpha)
        && item.Ink == theirs.Ink
        && item.Parts == theirs.Parts
        && item.Reach == theirs.Reach
        && item.Footprint == theirs.Footprint
        && item.Look == theirs.Look
        && scene.SameClip(item.Place.Clip, other, theirs.Place.Clip);

    private void Remember(SceneList scene)
    {
        m_last.CopyFrom(scene);
        m_lastIndex.Clear();
        for (var i = 0; i < scene.Count; i++)
            m_lastIndex[scene[i].Graphic] = i;
    }

    private bool IsAsCopied(SceneList scene)
    {
        if (m_pixels is null || m_copiedMarks.Count != m_copied.Count)
            return false;

        var (mine, theirs) = (0, 0);
        while (true)
        {
            while (mine < scene.Count && !m_steady[mine])
                mine++;
            while (theirs < m_copied.Count && !m_copiedMarks[theirs])
                theirs++;
            if (mine == scene.Count || theirs == m_copied.Count)
                return mine == scene.Count && theirs == m_copied.Count;
            if (!IsAlike(scene, scene[mine++], m_copied, m_copied[theirs++]))
                return false;
        }
    }

    private void LetGo()
    {
        m_pixels?.Dispose();
        m_surface?.Dispose();
        (m_pixels, m_surface) = (null, null);
    }

    private void Copy(Painter painter, SceneList scene, ItemDrawer draw, SKCanvas canvas)
    {
        // Let go before drawing, so that a drawing that throws leaves no copy that is gone to be laid down next time.
        m_pixels?.Dispose();
        m_pixels = null;
        m_surface ??= SKSurface.Create(m_key.Info);
        var copy = m_surface.Canvas;
        copy.ResetMatrix();
        copy.Clear(m_key.Background);
        copy.SetMatrix(m_key.Outer);
        painter.Canvas = copy;
        scene.Draw(painter, draw, m_steady, true);
        painter.Canvas = canvas;
        m_pixels = m_surface.Snapshot();

        m_copied.CopyFrom(scene);
        m_copiedMarks.Clear();
        m_copiedMarks.AddRange(m_steady);
    }
}
