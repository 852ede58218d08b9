using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.UI.Look;

// Each of these is the whole of a template: it covers its parent, carries the view, and sets the view's transition.
// A screen destroys itself when it has hidden; one that is to be shown again sets destroyOnHideFinish back.
public static partial class Ui
{
    private const float c_showSeconds = 0.18f;
    private const float c_hideSeconds = 0.12f;
    private const float c_popupStartScale = 0.92f;

    /// <summary>A panel with a title over a veil. Its cross and the veil close it. Give a list in it a greatest height.</summary>
    public static Node<T> Popup<T>(T view, Node title, params ReadOnlySpan<Node?> children) where T : CasualViewBase =>
        Popup(view, title, CloserOf(view), children);

    /// <summary>A popup whose cross and veil do something of its own.</summary>
    public static Node<T> Popup<T>(T view, Node title, Action onClose, params ReadOnlySpan<Node?> children) where T : CasualViewBase =>
        Popup(view, title, onClose, Veil(), children);

    /// <summary>
    /// A popup that the control which opens it also puts away: its veil leaves that control, once it is given, uncovered.
    /// </summary>
    public static Node<T> ToggledPopup<T>(T view, Node title, out VeilGap opener, params ReadOnlySpan<Node?> children)
        where T : CasualViewBase
    {
        var (below, above, left, right) = (Veil(), Veil(), Veil(), Veil());
        var veil = Node.Group(below, above, left, right).Filling().Named(nameof(Veil));
        opener = veil.Object.Add(new VeilGap(below.Object.Transform, above.Object.Transform, left.Object.Transform,
            right.Object.Transform));
        return Popup(view, title, CloserOf(view), veil, children);
    }

    private static Node<T> Popup<T>(T view, Node title, Action onClose, Node veil, ReadOnlySpan<Node?> children)
        where T : CasualViewBase
    {
        var cross = IconButton("Close").Sounding(EventKey.ClosePopup).OnClick(onClose);
        var panel = PopupPanel(Row(Space.Small, title.Grow(), cross)).Containing(children);
        var closer = veil.With(new QuarnButton()).Sounding(EventKey.ClosePopup).OnClick(onClose);
        return Presenting(view, closer, panel.Padded(new Insets(Space.Large, Space.Medium, Space.Large, Space.Large)));
    }

    /// <summary>A panel over a veil that only its own buttons close.</summary>
    public static Node<T> Dialog<T>(T view, params ReadOnlySpan<Node?> children) where T : CasualViewBase =>
        Presenting(view, Veil(), PopupPanel(children));

    /// <summary>For a popup of another shape: lets any panel grow and fade in, over any backdrop or none.</summary>
    public static Node<T> Presenting<T>(T view, Node? backdrop, Node panel) where T : CasualViewBase
    {
        (view.transitionTarget, view.m_startScale) = (panel.Object, c_popupStartScale);
        (view.ShowAnimationDuration, view.HideAnimationDuration) = (c_showSeconds, c_hideSeconds);
        view.destroyOnHideFinish = view is CasualView;

        var root = Node.Group(backdrop, panel.Fading(out var controls)).Filling().Fading(out var whole);
        return root.Also(new ViewFade(view, whole, controls)).With(view);
    }

    /// <summary>A column on a popup's ground, in the middle of its parent and as high as its content.</summary>
    public static Node<ColumnLayout> PopupPanel(params ReadOnlySpan<Node?> children) =>
        Column(Space.Medium, children).Padded(Space.Large + Space.Small).Width(Sizes.Popup).Pinned(Corner.Middle).Fitted(width: false)
            .On(QuarnColorPalettes.PopupPanel, QuarnImagePalettes.PopupPanel).Bordered(Tone.Border).Hittable();

    /// <summary>Scrolls rows that fill their parent, with the bar out in the popup's margin and not over them.</summary>
    public static Node<GDScrollPanel> MarginScrollList(Node rows) =>
        ScrollList(rows.Padded(Space.Medium, 0)).Filling().Set(list => list.Transform.SizeDelta = new(2 * Space.Medium, 0));

    /// <summary>As <see cref="MarginScrollList"/>, but as high as its rows, up to a greatest height.</summary>
    public static Node FittedMarginScrollList(Node rows, float greatestHeight, out GDScrollPanel list) =>
        Column(Space.None, ScrollList(rows.Padded(Space.Medium, 0)).MaxHeight(greatestHeight).Into(out list)).Padded(-Space.Medium, 0);

    /// <summary>Hangs a popup from the top of the screen, so that its upper part stays put when its height changes.</summary>
    public static Node<T> Hung<T>(this Node<T> popup, float gapAbove) where T : CasualViewBase =>
        popup.Set(view => new Node(view.transitionTarget).Pinned(Corner.Top, up: -gapAbove));

    /// <summary>Dims all that is behind it, and keeps the pointer from it.</summary>
    public static Node Veil(float strength = 1) =>
        Panel(Tone.Veil).Set(image => image.Tint = Color.White.WithAlpha(strength)).Filling().Hittable().Named(nameof(Veil));

    /// <summary>A large icon on a disc of its own colour, to head a message.</summary>
    public static Node Emblem(string icon, QuarnColorPalettes tone) =>
        Overlay(Icon(icon, tone, Sizes.LargeIcon)).Sized(Sizes.Emblem).Placed(EAlign.Center)
            .Also(new Image { Sprite = Sprite.Circle, Color = tone.ToColor().WithAlpha(0.15f) });

    private static Action CloserOf(CasualViewBase view) => view switch
    {
        CasualView screen => screen.OnCloseClicked,
        PopupView popup => popup.ClosePopup,
        _ => view.Hide,
    };
}
