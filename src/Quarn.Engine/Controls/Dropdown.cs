/*
 * Keeps a list of options and the index of the chosen one. A click puts a veil, which is a button,
 * on the nearest canvas and the built list on top of it, placed by the bounds of this control.
 * Choosing an option closes the list and sets Value, while a click on the veil only closes it.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Input;
using Quarn.Engine.Layout;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>One choice among texts, made from a list that opens over everything else.</summary>
public sealed class Dropdown : Selectable, IClickHandler
{
    private const float c_gapToList = 8;

    private readonly List<string> m_options = [];
    private SceneObject? m_veil;

    public event Action<int>? ValueChanged;

    /// <summary>Shows the chosen text on the closed control.</summary>
    public required Action<string> ShowCaption { get; init; }

    /// <summary>Builds the open list from the options and the action that chooses one by its index.</summary>
    public required Func<IReadOnlyList<string>, Action<int>, Node> BuildList { get; init; }

    public IReadOnlyList<string> Options => m_options;

    public string Text => m_options.ElementAtOrDefault(Value) ?? "";

    /// <summary>
    /// Kept within the options: of three, 5 becomes 2, and with none it is 0. The caption is shown
    /// even if the index stays, since the text behind it may have changed.
    /// </summary>
    public int Value
    {
        get;
        set
        {
            (var before, field) = (field, Math.Clamp(value, 0, Math.Max(0, m_options.Count - 1)));
            ShowCaption(Text);
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    public void ClearOptions()
    {
        m_options.Clear();
        // Blanks the caption, and raises ValueChanged if another option than the first was chosen.
        Value = 0;
    }

    public void AddOptions(IEnumerable<string> options)
    {
        m_options.AddRange(options);
        ShowCaption(Text);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable && m_options.Count > 0 && Owner.GetInParents<Canvas>() is { } canvas)
            Open(canvas.Owner);
    }

    protected override void OnDisabled()
    {
        // The veil hangs under the canvas and not under this control, so it has to be closed
        // explicitly.
        base.OnDisabled();
        Close();
    }

    private void Open(SceneObject canvas)
    {
        var list = BuildList(m_options, Choose).Also(new FitContent()).Object;
        m_veil = Node.Of(new PushButton()).Set(veil => veil.Clicked += Close).Also(new HitArea()).Named("Dropdown list").Object;
        m_veil.Transform.Stretch();
        m_veil.SetParent(canvas);
        list.SetParent(m_veil);

        // The control's corners are brought into the veil's space, in which the list is placed.
        var (bounds, area) = (Transform.WorldRect, m_veil.Transform);
        var (min, max) = (area.WorldToLocal(bounds.Min), area.WorldToLocal(bounds.Max));
        list.Transform.Width = max.X - min.X;
        list.Transform.Pivot = Vector2.UnitY;
        // With its pivot at the top left, the list hangs below the control, but is raised if it
        // would pass the bottom edge. With that edge at -540, a height of 300 and the control's
        // bottom at -400, the top goes to -240 instead of -408.
        list.Transform.LocalPosition = new(min.X, Math.Max(min.Y - c_gapToList, area.Rect.YMin + list.MeasureHeight()), 0);
    }

    private void Choose(int index)
    {
        // Closing comes first, so that listeners to ValueChanged run after it.
        Close();
        Value = index;
    }

    private void Close() => m_veil?.Destroy();
}
