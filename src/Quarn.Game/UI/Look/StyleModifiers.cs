using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Look;

/// <summary>What a layout can say about how a node looks, and how it answers the pointer.</summary>
public static class StyleModifiers
{
    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Gives the node a ground.</summary>
        public TNode On(QuarnColorPalettes tone, QuarnImagePalettes shape = QuarnImagePalettes.Panel2) =>
            node.Also(new QuarnImage(tone, shape));

        /// <summary>Draws an edge inside the node's ground, in place of any that it has.</summary>
        public TNode Bordered(QuarnColorPalettes tone, float width = Sizes.Hairline)
        {
            var outline = node.Object.GetOrAdd<Outline>();
            (outline.EffectColor, outline.Width) = (tone.ToColor(), width);
            return node;
        }

        public TNode Clipped() => node.Also(new Clip());

        /// <summary>Takes the pointer, so that it reaches nothing behind.</summary>
        public TNode Hittable(float margin = 0) => node.Also(new HitArea { Margin = margin });

        /// <summary>Hands another of the node's components to a field, such as the ground of a card.</summary>
        public TNode Giving<T>(out T component) where T : Component
        {
            component = node.Object.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"The node has no {typeof(T).Name}.");
            return node;
        }

        public TNode Fading(out AlphaGroup group) => node.Also(group = new AlphaGroup());
    }

    extension<T>(Node<T> node) where T : QuarnText
    {
        public Node<T> Toned(QuarnColorPalettes tone) => node.Set(text =>
        {
            (text.useColorPalette, text.fontColorPalette) = (true, tone);
            text.ApplyPalette();
        });

        public Node<T> Scaled(float scale) => node.Set(text =>
        {
            text.FontScale = scale;
            text.ApplyPalette();
        });

        public Node<T> Centered() => node.Set(text => text.Align = ETextAlign.Center);

        public Node<T> RightAligned() => node.Set(text => text.Align = ETextAlign.Right);

        public Node<T> Wrapped(int maxLines = int.MaxValue) => node.Set(text => (text.Wrap, text.MaxLines) = (true, maxLines));

        /// <summary>For a name whose figures follow on a line of their own: they stay on its line wherever there is room.</summary>
        public Node<T> Folded() => node.Set(text => text.FoldsLineFeeds = true);
    }

    /// <summary>Lays a sheen under a control's content while the pointer is over it.</summary>
    public static Node<T> Hovering<T>(this Node<T> node, QuarnImagePalettes shape = QuarnImagePalettes.Button1) where T : Selectable
    {
        var sheen = new QuarnImage(shape: shape) { Color = Tone.Text.ToColor().WithAlpha(Ui.HoverStrength), Tint = Color.Clear };
        node.Containing(Node.Of(sheen).Filling()).Component.HoverGraphic = sheen;
        sheen.Owner.SetSiblingIndex(0);
        return node;
    }

    public static Node<T> OnClick<T>(this Node<T> node, Action listener) where T : PushButton =>
        node.Set(button => button.Clicked += listener);

    /// <summary>Replaces a button's click with another sound, or with <c>None</c> silences it.</summary>
    public static Node<T> Sounding<T>(this Node<T> node, GDSoundEvents.EventKey sound) where T : GDBaseButton =>
        node.Set(button => (button.PlaySound, button.soundEvent) = (sound != GDSoundEvents.EventKey.None, sound));
}
