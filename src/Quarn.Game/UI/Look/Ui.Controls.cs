namespace Quarn.Game.UI.Look;

public static partial class Ui
{
    internal const float HoverStrength = 0.1f;

    private const float c_knobSize = 48;
    private const float c_scrollBarWidth = 8;

    /// <summary>A button with a label, and perhaps an icon before it.</summary>
    public static Node<QuarnButton> Button(string? text, ButtonStyle? style = null, string? icon = null) =>
        Button(new QuarnButton(), text, style, icon);

    /// <inheritdoc cref="Button(string?, ButtonStyle?, string?)"/>
    public static Node<T> Button<T>(T button, string? text, ButtonStyle? style = null, string? icon = null) where T : QuarnButton
    {
        // The button colours its label by its own state, so the label takes no colour of its own from the palette.
        var label = Text(QuarnFontPalettes.MediumButton, Tone.Text, text).Centered().Set(each => each.DisableColorPalette());
        var picture = icon is null ? null : Icon(icon, size: Sizes.SmallIcon);
        button.m_buttonText = label.Component;
        button.m_additionalImage = picture?.Object.Add(new QuarnButtonImage(picture.Component));

        var face = Row(Space.Tiny, picture, label).Justified(EAlign.Center).Padded(Space.Large, Space.Tiny);
        return Pressable(button, face.MinHeight(Sizes.Button).MinWidth(Sizes.ButtonWidth).Unshrinking(), style ?? ButtonStyle.Primary);
    }

    /// <summary>Makes a row, a column or a tile into one button, and gives it its ground.</summary>
    public static Node<QuarnButton> Pressable(Node face, ButtonStyle? style = null) => Pressable(new QuarnButton(), face, style);

    /// <inheritdoc cref="Pressable(Node, ButtonStyle?)"/>
    public static Node<T> Pressable<T>(T button, Node face, ButtonStyle? style = null) where T : QuarnButton
    {
        button.TargetGraphic = face.Object.Add(new QuarnImage(shape: QuarnImagePalettes.Button1) { IsPointerTarget = true });
        var node = face.With(button).Hovering();
        (style ?? ButtonStyle.Raised).ApplyTo(button);
        return node;
    }

    /// <summary>A row that leads to another screen.</summary>
    public static Node<QuarnButton> LinkRow(string icon, string text) =>
        Pressable(Row(Space.Small, Icon(icon, Tone.Accent), Label(text).Grow(), Icon("ChevronRight"))
            .Padded(Space.Medium, Space.Small).MinHeight(Sizes.Target));

    /// <summary>A bare icon that is pressed. Its name is what a test finds it by.</summary>
    public static Node<QuarnButton> IconButton(string icon, QuarnColorPalettes tone = Tone.Quiet) =>
        IconButton(new QuarnButton(), icon, tone);

    /// <inheritdoc cref="IconButton(string, QuarnColorPalettes)"/>
    public static Node<T> IconButton<T>(T button, string icon, QuarnColorPalettes tone = Tone.Quiet) where T : Selectable
    {
        var picture = Icon(icon, tone);
        button.TargetGraphic = picture.Component;
        return Overlay(picture).Sized(Sizes.Target).Named(icon).Hittable().With(button).Hovering(QuarnImagePalettes.CloseButton);
    }

    /// <summary>The arrow that opens and closes a tray.</summary>
    public static Node<DropdownButton> TrayArrow() => IconButton(new DropdownButton(), "ChevronDown");

    /// <summary>A track with a knob, from 0 to 1.</summary>
    public static Node<QuarnSlider> Slider()
    {
        var fill = Panel(QuarnColorPalettes.SliderBarFill, QuarnImagePalettes.SliderBarBackground).Filling();
        var knob = Panel(Tone.Text, QuarnImagePalettes.SliderToggleButton).Sized(c_knobSize).Pinned(Corner.Left);
        var halo = Panel(Tone.Text, QuarnImagePalettes.SliderToggleButton).Filling(-Space.Small);
        halo.Component.Color = halo.Component.Color.WithAlpha(HoverStrength);
        knob.Containing(halo).Object.Transform.Pivot = Corner.Middle;

        var track = Panel(QuarnColorPalettes.SliderBarBackground, QuarnImagePalettes.SliderBarBackground).Containing(fill, knob);
        var slider = new QuarnSlider
        {
            Fill = fill.Object.Transform,
            Handle = knob.Object.Transform,
            TargetGraphic = knob.Component,
            HoverGraphic = halo.Component,
        };
        return Row(Space.None, track.Height(Sizes.ThinBar).Grow())
            .Padded(c_knobSize / 2, 0).Height(Sizes.Target).Hittable().With(slider);
    }

    /// <summary>A row with a switch at its end, all of which is pressed.</summary>
    public static Node<SwitchToggle> Switch(params ReadOnlySpan<Node?> children)
    {
        var knob = Node.Of(new Image { Sprite = Sprite.Circle }).Sized(c_knobSize).Pinned(Corner.Left);
        var track = Node.Of(new Image { Sprite = Sprite.Pill }, Node.Group(knob).Filling(Space.Tiny))
            .Width(2 * c_knobSize + 2 * Space.Tiny).Height(c_knobSize + 2 * Space.Tiny);
        var toggle = new SwitchToggle(track.Component, knob.Component) { TargetGraphic = track.Component };
        return RaisedRow(children).Containing(track).Hittable().With(toggle).Hovering();
    }

    /// <summary>A well to type in, edged in the accent while it has the keyboard. With several lines, it wraps and scrolls.</summary>
    public static Node<TextInput> TextField(string? placeholder = null, int lines = 1)
    {
        var typed = Text(new QuarnText(), QuarnFontPalettes.Small, Tone.Text).Component;
        var hint = Text(QuarnFontPalettes.Small, Tone.Quiet, placeholder).Component;
        var padding = new Insets(Space.Medium, Space.Small);
        var field = TextInput.Build(typed, hint, padding);

        var edge = Frame(Tone.Accent);
        (field.Component.IsMultiLine, field.Component.FocusGraphic) = (lines > 1, edge.Component);
        return field.Containing(edge).On(Tone.Well, QuarnImagePalettes.Button1).Bordered(Tone.Border).Hovering()
            .Height(Math.Max(Sizes.Target, lines * typed.LineHeight * typed.FontSize + padding.Vertical));
    }

    /// <summary>A closed list of choices.</summary>
    public static Node<Dropdown> Select()
    {
        var caption = Label().Grow();
        var dropdown = new Dropdown { ShowCaption = text => caption.Component.SetText(text, false), BuildList = Choices };
        return RaisedRow(caption, Icon("ChevronDown")).Hittable().With(dropdown).Hovering();

        static Node Choices(IReadOnlyList<string> options, Action<int> choose) =>
            Card([.. options.Select((text, index) => Pressable(Choice(text)).OnClick(() => choose(index)))]).Padded(Space.Small);

        static Node Choice(string text) => Row(Space.None, Label(text)).Padded(Space.Medium, Space.Tiny).MinHeight(Sizes.Target);
    }

    /// <summary>
    /// Scrolls a column or a grid. It is as high as its content until it is told to grow, or given a greatest height.
    /// The bar floats at the right edge, so content that reaches that far wants padding.
    /// </summary>
    public static Node<GDScrollPanel> ScrollList(Node content)
    {
        var transform = content.Also(new FitContent()).Object.Transform;
        (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (Corner.TopLeft, Corner.TopRight, Corner.Top);

        var bar = ScrollBar();
        var viewport = Node.Group(content).Filling().Clipped().Hittable();
        return Node.Of(new GDScrollPanel { Content = transform, Bar = bar.Component }, viewport, bar);
    }

    private static Node<ScrollBar> ScrollBar()
    {
        var handle = Panel(Tone.Border, QuarnImagePalettes.SliderBarBackground).Filling();
        var bar = new ScrollBar { Handle = handle.Object.Transform };
        var node = Node.Of(bar, handle).Hittable(Space.Tiny).Also(new QuarnScrollBar(bar, handle.Component, Tone.Border, Tone.Slate));
        var transform = node.Object.Transform;
        (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (Corner.BottomRight, Corner.TopRight, Corner.Right);
        (transform.SizeDelta, transform.AnchoredPosition) = (new(c_scrollBarWidth, -Space.Large), new(-Space.Tiny, 0));
        return node.Inactive();
    }
}
