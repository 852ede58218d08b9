namespace Quarn.Game.UI.Look;

/// <summary>
/// Lays the four parts of a veil around a control of the screen beneath, so that the control stays in sight and a press on
/// it reaches it through the veil. Without such a control, or once it is gone, the veil is whole.
/// </summary>
public sealed class VeilGap(Transform below, Transform above, Transform left, Transform right) : Component
{
    private Transform? m_around;
    private (Rect Veil, Rect Gap) m_laid;

    /// <summary>The control left uncovered.</summary>
    public Transform? Around
    {
        get => m_around;
        set
        {
            m_around = value;
            Lay();
        }
    }

    protected override void OnFrame() => Lay();

    private void Lay()
    {
        var veil = Transform.Rect;
        if (veil.IsEmpty)
            return;

        var gap = m_around.IsAlive() ? GapIn(veil, m_around.WorldRect) : new Rect(veil.Min, Vector2.Zero);
        if (m_laid == (veil, gap))
            return;

        m_laid = (veil, gap);
        Cover(below, veil, veil.Min, new(veil.XMax, gap.YMin));
        Cover(above, veil, new(veil.XMin, gap.YMax), veil.Max);
        Cover(left, veil, new(veil.XMin, gap.YMin), new(gap.XMin, gap.YMax));
        Cover(right, veil, new(gap.XMax, gap.YMin), new(veil.XMax, gap.YMax));
    }

    private Rect GapIn(Rect veil, Rect world)
    {
        var (min, max) = (Transform.WorldToLocal(world.Min), Transform.WorldToLocal(world.Max));
        return Rect.Between(Vector2.Clamp(min, veil.Min, veil.Max), Vector2.Clamp(max, veil.Min, veil.Max));
    }

    // As shares of the veil, so that a part keeps its place while the screen is resized until the next frame lays it anew.
    private static void Cover(Transform part, Rect veil, Vector2 min, Vector2 max)
    {
        (part.AnchorMin, part.AnchorMax) = ((min - veil.Min) / veil.Size, (max - veil.Min) / veil.Size);
        (part.SizeDelta, part.AnchoredPosition) = (default, default);
    }
}
