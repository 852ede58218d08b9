namespace Quarn.Game.UI.Look;

public static partial class Ui
{
    private const float c_headerHeight = 126;

    /// <summary>The bar at the top of a screen: its title, and at the right whatever is always within reach.</summary>
    public static Node Header(Node title, params ReadOnlySpan<Node?> items) =>
        Column(Space.None,
            Row(Space.Small, title.Grow()).Containing(items).Padded(Space.Page, 0).Height(c_headerHeight)
                .On(Tone.Chrome, QuarnImagePalettes.Background1),
            Divider()).Named(nameof(Header));

    /// <summary>A page's cards, one below another within its margins, scrolling in all the height that is left.</summary>
    public static Node<GDScrollPanel> PageList(params ReadOnlySpan<Node?> cards) =>
        ScrollList(Column(Space.Medium, cards).Padded(Space.Page, Space.Medium)).Grow();
}
