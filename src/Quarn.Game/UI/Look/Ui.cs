namespace Quarn.Game.UI.Look;

/// <summary>The words that layouts are written in. A layout file imports them with <c>using static</c>.</summary>
public static partial class Ui
{
    /// <summary>Children side by side, centred vertically.</summary>
    public static Node<RowLayout> Row(float spacing, params ReadOnlySpan<Node?> children) =>
        Node.Of(new RowLayout { Spacing = spacing, Align = EAlign.Center }, children);

    /// <summary>Children one below another, at full width.</summary>
    public static Node<ColumnLayout> Column(float spacing, params ReadOnlySpan<Node?> children) =>
        Node.Of(new ColumnLayout { Spacing = spacing }, children);

    public static Node<GridLayout> Grid(int columns, float spacing, params ReadOnlySpan<Node?> children) =>
        Node.Of(new GridLayout { Columns = columns, Spacing = spacing }, children);

    /// <summary>Children in the same place, the later ones on top.</summary>
    public static Node<OverlayLayout> Overlay(params ReadOnlySpan<Node?> children) => Node.Of(new OverlayLayout(), children);

    /// <summary>Takes up what room is left in a row or column.</summary>
    public static Node Spacer() => Node.Group().Grow();

    public static Node Divider() => Panel(Tone.Border).Height(Sizes.Hairline);

    /// <summary>A column on a bordered card: the unit that pages are made of.</summary>
    public static Node<ColumnLayout> Card(params ReadOnlySpan<Node?> children) =>
        Column(Space.Small, children).Padded(Space.Large, Space.Medium).On(Tone.Card, QuarnImagePalettes.Panel1).Bordered(Tone.Border);

    /// <summary>A row that stands out from the card or popup that it is on.</summary>
    public static Node<RowLayout> RaisedRow(params ReadOnlySpan<Node?> children) =>
        Row(Space.Small, children).Padded(Space.Medium, Space.Small).MinHeight(Sizes.Target).On(Tone.Raised);

    /// <summary>A shape in a palette colour. It has no size of its own.</summary>
    public static Node<QuarnImage> Panel(QuarnColorPalettes tone, QuarnImagePalettes shape = QuarnImagePalettes.Background1) =>
        Node.Of(new QuarnImage(tone, shape));

    /// <summary>An edge over its parent, which marks a button as chosen or ready. A border would take the button's tint.</summary>
    public static Node<QuarnImage> Frame(QuarnColorPalettes tone) =>
        Node.Of(new QuarnImage(tone) { Sprite = Shapes.ControlEdge }).Filling();

    /// <param name="name">A Material Design icon, such as "LightningBolt"; null for one that code sets.</param>
    public static Node<QuarnImage> Icon(string? name, QuarnColorPalettes tone = Tone.Quiet, float size = Sizes.Icon) =>
        Node.Of(new QuarnImage(tone) { Sprite = name is null ? null : Sprite.Icon(name), PreserveAspect = true }).Sized(size);

    /// <summary>A place for a bitmap, which is clear until code gives it one and a colour. It has no size of its own.</summary>
    public static Node<QuarnImage> Picture() => Node.Of(new QuarnImage { Color = Color.Clear, PreserveAspect = true });

    /// <summary>A soft light, to float behind something.</summary>
    public static Node<Image> Glow(QuarnColorPalettes tone, float strength) =>
        Node.Of(new Image { Sprite = Sprite.Glow, Color = tone.ToColor().WithAlpha(strength) });

    /// <summary>The mark of something new or ready. It is usually pinned to a corner.</summary>
    public static Node<QuarnImage> Dot(QuarnColorPalettes tone = QuarnColorPalettes.NotificationIcon1) =>
        Panel(tone, QuarnImagePalettes.NotificationIcon1).Sized(Sizes.Dot);

    /// <summary>A share of a circle's edge, clockwise from twelve. It has no size of its own.</summary>
    public static Node<QuarnImage> Arc(QuarnColorPalettes tone, float thickness, float share) =>
        Node.Of(new QuarnImage(tone) { Sprite = Sprite.Ring(thickness), FillMethod = EFillMethod.Clockwise, FillAmount = share });

    /// <summary>A turning arc, which says that something is on its way.</summary>
    public static Node Busy(float size = Sizes.LargeIcon) =>
        Arc(Tone.Accent, size / 10, 0.7f).Sized(size).Placed(EAlign.Center).Also(new Spinner(degreesPerSecond: 320));

    /// <summary>A bar that starts empty.</summary>
    public static Node<ProgressBar> Bar(QuarnColorPalettes tone = QuarnColorPalettes.ProgressBarFill, float height = Sizes.Bar)
    {
        var fill = Panel(tone, QuarnImagePalettes.ProgressBarFill).Set(image => image.FillAmount = 0).Filling();
        return Panel(Tone.Well, QuarnImagePalettes.ProgressBarBack)
            .Containing(fill).Height(height).With(new ProgressBar(fill.Component));
    }
}
