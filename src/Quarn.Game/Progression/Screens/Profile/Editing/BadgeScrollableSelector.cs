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

    /// <summary>A row whose elements have changed starts afresh at its first. It must be on screen, to have been laid out.</summary>
    public void RewindIfChanged()
    {
        if (!m_hasChanged)
            return;

        m_hasChanged = false;
        Owner.Get<GDScrollPanel>()!.HorizontalNormalizedPosition = 0;
    }
}
