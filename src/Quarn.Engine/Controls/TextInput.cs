using System.Diagnostics.CodeAnalysis;
using Quarn.Engine.Drawing;
using Quarn.Engine.Input;
using Quarn.Engine.Layout;
using Quarn.Engine.Text;
using Quarn.Engine.Tree;

namespace Quarn.Engine.Controls;

/// <summary>A field to type in. It has no natural size, so its layout gives it a height.</summary>
public sealed partial class TextInput : Selectable, IClickHandler, IDragHandler, IWheelHandler
{
    private const float c_roomForCaret = 4;

    private readonly TextBuffer m_buffer = new();
    private readonly TextBlock m_view;
    private readonly TextBlock? m_placeholder;
    private readonly TextMarks m_marks;
    private Vector2 m_shownAtSize;

    private TextInput(TextBlock view, TextBlock? placeholder) =>
        (m_view, m_placeholder, m_marks) = (view, placeholder, new(view) { Enabled = false });

    /// <summary>Raised for every change, also one from code.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Raised when the field gives up the keyboard: at Return, Escape, Tab, or a press elsewhere.</summary>
    public event Action<string>? EditEnded;

    public void RemoveEditEndedListeners() => EditEnded = null;

    [AllowNull]
    public string Text
    {
        get => m_buffer.Text;
        set
        {
            m_buffer.SelectAll();
            Replace(value ?? "");
        }
    }

    /// <summary>Whether lines wrap, and Return starts a new one.</summary>
    public bool IsMultiLine
    {
        get => m_buffer.AllowsLineFeeds;
        set
        {
            m_buffer.AllowsLineFeeds = value;
            foreach (var text in (ReadOnlySpan<TextBlock?>)[m_view, m_placeholder])
            {
                text?.Wrap = value;
                text?.VerticalAlign = value ? EVerticalAlign.Top : EVerticalAlign.Middle;
            }
        }
    }

    /// <summary>Also keeps a careless paste from filling the field with a whole file.</summary>
    public int CharacterLimit
    {
        get => m_buffer.Limit;
        set => m_buffer.Limit = value;
    }

    /// <summary>Drawn only while the field has the keyboard.</summary>
    public Graphic? FocusGraphic
    {
        get;
        set => (field = value)?.Enabled = IsFocused;
    }

    public bool IsFocused => m_marks.Enabled;

    /// <summary>Builds a field around two texts that have no parent yet. A background goes onto the node that is returned.</summary>
    /// <param name="placeholder">Shown while the field is empty.</param>
    public static Node<TextInput> Build(TextBlock view, TextBlock? placeholder, Insets padding)
    {
        var input = new TextInput(view, placeholder) { IsMultiLine = false, CharacterLimit = 4000 };
        (view.RichText, view.Overflow, view.Text, view.KeepsFinalLineFeeds) = (false, ETextOverflow.Spill, "", true);

        var window = Node.Of(new Clip(), NodeOf(placeholder), NodeOf(view)!.Also(input.m_marks)).Object;
        foreach (var each in window.SelfAndDescendants())
            each.Transform.Stretch();
        window.Transform.SizeDelta = new(-padding.Horizontal, -padding.Vertical);
        window.Transform.AnchoredPosition = new Vector2(padding.Left - padding.Right, padding.Bottom - padding.Top) / 2;
        return Node.Of(input, new Node(window)).Also(new HitArea());

        static Node? NodeOf(TextBlock? text) => text is null ? null : text.Owner is null ? Node.Of(text) : new Node(text.Owner);
    }

    /// <summary>Takes the keyboard, with everything selected.</summary>
    public void Focus()
    {
        if (!TakeKeyboard())
            return;

        m_buffer.SelectAll();
        ShowCaret();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (TakeKeyboard())
            PointAt(pointer, extend: false);
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (!IsFocused || pointer.ClickCount < 2)
            return;

        if (pointer.ClickCount == 2)
            m_buffer.SelectWord();
        else
            m_buffer.SelectAll();
        ShowCaret();
    }

    bool IDragHandler.TakesDrag(Vector2 direction) => IsFocused && (IsMultiLine || Math.Abs(direction.X) > Math.Abs(direction.Y));

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => PointAt(pointer, extend: true);

    void IDragHandler.OnDrag(PointerEvent pointer) => PointAt(pointer, extend: true);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => PointAt(pointer, extend: true);

    bool IWheelHandler.OnWheel(float notches)
    {
        var before = m_view.Transform.AnchoredPosition;
        ScrollTo(before - Vector2.UnitY * notches * m_view.FontSize * m_view.LineHeight);
        return m_view.Transform.AnchoredPosition != before;
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        if (IsFocused && !Interactable)
            GiveUpKeyboard();
        else if (IsFocused && m_view.Transform.Size != m_shownAtSize)
            ShowCaret();
    }

    private bool TakeKeyboard()
    {
        if (IsUsable)
        {
            InputRouter.Current.Focused = this;
            ShowFocus(true);
        }
        return IsFocused;
    }

    private void ShowFocus(bool isFocused)
    {
        m_marks.Enabled = isFocused;
        FocusGraphic?.Enabled = isFocused;
    }

    private void PointAt(PointerEvent pointer, bool extend)
    {
        m_buffer.MoveTo(m_view.GetIndexAt(m_view.Transform.WorldToLocal(pointer.Position)), extend);
        ShowCaret();
    }

    private void Replace(string text)
    {
        var before = Text;
        m_buffer.Replace(text);
        m_view.Text = Text;
        m_placeholder?.Owner.SetActive(Text == "");
        ShowCaret();
        if (Text != before)
            TextChanged?.Invoke(Text);
    }

    /// <summary>
    /// Scrolls no further than it takes to bring the caret into view. A field that is not being edited shows its start.
    /// </summary>
    private void ShowCaret()
    {
        if (!IsFocused)
        {
            ScrollTo(Vector2.Zero);
            return;
        }

        m_marks.Show(m_buffer);
        m_shownAtSize = m_view.Transform.Size;
        var (caret, window) = (m_view.GetCaretBox(m_buffer.Caret) with { Width = c_roomForCaret }, m_view.Transform.Rect);
        ScrollTo(Vector2.Min(Vector2.Max(m_view.Transform.AnchoredPosition, window.Min - caret.Min), window.Max - caret.Max));
    }

    private void ScrollTo(Vector2 offset)
    {
        var size = m_view.Transform.Size;
        m_view.Transform.AnchoredPosition = IsMultiLine
            ? new(0, Math.Clamp(offset.Y, 0, Math.Max(0, m_view.NaturalHeight(size.X) - size.Y)))
            : new(Math.Clamp(offset.X, Math.Min(0, size.X - m_view.NaturalWidth - c_roomForCaret), 0), 0);
    }
}
