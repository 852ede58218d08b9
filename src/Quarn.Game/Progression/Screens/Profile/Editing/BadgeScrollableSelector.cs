using Quarn.Game.Progression.Screens.Vanity;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>A row of badges, or of samples of dye.</summary>
public sealed class BadgeScrollableSelector : SnappingSelector<BadgeSwapper>
{
    private const float c_width = Sizes.Popup - 2 * Space.Large;
    private const float c_markSize = BadgeSwapper.c_cellWidth + Space.Small;

    public static readonly Template<BadgeScrollableSelector> Template = new(view =>
        view.Well(
            Ui.Row(Space.Small).Padded((c_width - BadgeSwapper.c_cellWidth) / 2, 0).Fitted(),
            Node.Group().Sized(c_markSize),
            isHorizontal: true).Width(c_width).Height(c_markSize + 2 * Space.Small));

    private bool m_hasChanged;

    /// <summary>Null also when the selected element has since been removed.</summary>
    public BadgeSwapper? selectedElement => selectedItem.IsAlive() ? selectedItem : null;

    public BadgeSwapper AddElement()
    {
        m_hasChanged = true;
        return BadgeSwapper.CellTemplate.Instantiate(itemsContainer.Owner);
    }

    public void RemoveElement(BadgeSwapper element)
    {
        m_hasChanged = true;
        element.Owner.Destroy();
    }

    /// <summary>A row whose elements have changed starts afresh. It must be on screen, to have been laid out.</summary>
    /// <param name="start">Null for the first element.</param>
    public void RewindIfChanged(BadgeSwapper? start = null)
    {
        if (!m_hasChanged)
            return;

        m_hasChanged = false;
        Owner.Get<GDScrollPanel>()!.HorizontalNormalizedPosition = 0;
        if (start is not null)
            itemsContainer.LocalPosition = new(-start.Transform.LocalPosition.X, 0, 0);
    }
}
