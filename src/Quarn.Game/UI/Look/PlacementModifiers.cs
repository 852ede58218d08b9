namespace Quarn.Game.UI.Look;

/// <summary>What a layout can say about how large a node is, and where it goes.</summary>
public static class PlacementModifiers
{
    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Takes a share of the length that its siblings leave in a row or column.</summary>
        public TNode Grow(float share = 1) => node.Wishing(item => item.Grow = share);

        public TNode Width(float width) => node.Wishing(item => item.Width = node.Object.Transform.Width = width);

        public TNode Height(float height) => node.Wishing(item => item.Height = node.Object.Transform.Height = height);

        public TNode Sized(float side) => node.Width(side).Height(side);

        public TNode MinWidth(float width) => node.Wishing(item => item.MinWidth = width);

        public TNode MinHeight(float height) => node.Wishing(item => item.MinHeight = height);

        public TNode MaxHeight(float height) => node.Wishing(item => item.MaxHeight = height);

        /// <summary>Keeps its natural width in a crowded row, so that its neighbours give way.</summary>
        public TNode Unshrinking() => node.Wishing(item => item.KeepsWidth = true);

        /// <summary>Keeps its width while the row has room, and is the first to give it up when the row is crowded.</summary>
        public TNode GivingWayFirst() => node.Wishing(item => item.GivesWayFirst = true);

        /// <summary>Where this node goes across its parent's direction.</summary>
        public TNode Placed(EAlign align) => node.Wishing(item => item.Align = align);

        /// <summary>Leaves the flow and covers its parent, less an inset.</summary>
        public TNode Filling(float inset = 0)
        {
            node.Object.Transform.Stretch();
            node.Object.Transform.SizeDelta = new(-2 * inset);
            return node.Wishing(item => item.Floats = true);
        }

        /// <summary>Leaves the flow, and lays a <see cref="Corner"/> of its own on the same one of its parent.</summary>
        public TNode Pinned(Vector2 corner, float right = 0, float up = 0)
        {
            var transform = node.Object.Transform;
            (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (corner, corner, corner);
            transform.AnchoredPosition = new(right, up);
            return node.Wishing(item => item.Floats = true);
        }

        /// <summary>For a node outside any flow: as large as its content.</summary>
        public TNode Fitted(bool width = true) => node.Also(new FitContent { Width = width });

        public TNode Padded(float all) => node.Padded(new Insets(all, all));

        public TNode Padded(float horizontal, float vertical) => node.Padded(new Insets(horizontal, vertical));

        public TNode Padded(Insets padding) => node.Changing<TNode, LayoutGroup>(group => group.Padding = padding);

        public TNode Spaced(float spacing) => node.Changing<TNode, LayoutGroup>(group => group.Spacing = spacing);

        /// <summary>Where the children go across this group's direction.</summary>
        public TNode Aligned(EAlign align) => node.Changing<TNode, LayoutGroup>(group => group.Align = align);

        /// <summary>Where the children go along this row or column.</summary>
        public TNode Justified(EAlign justify) => node.Changing<TNode, LineLayout>(line => line.Justify = justify);

        private TNode Wishing(Action<LayoutItem> wish)
        {
            wish(node.Object.GetOrAdd<LayoutItem>());
            return node;
        }
    }

    internal static TNode Changing<TNode, TComponent>(this TNode node, Action<TComponent> change)
        where TNode : Node
        where TComponent : Component
    {
        change(node.Object.Get<TComponent>() ?? throw new InvalidOperationException($"The node has no {typeof(TComponent).Name}."));
        return node;
    }
}
