using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Screens.Profile.Editing;

/// <summary>A wheel of the words for one part of a title.</summary>
public sealed class TitleScrollableSelector : SnappingSelector<TitleItemView>
{
    private const float c_height = 5 * Sizes.Target;

    public static Node<TitleScrollableSelector> Wheel(float width)
    {
        var selector = new TitleScrollableSelector();
        var rows = Ui.Column(Space.None).Padded(0, (c_height - Sizes.Target) / 2).Width(width).Fitted(width: false);
        return selector.Well(rows, Node.Group().Width(width).Height(Sizes.Target), isHorizontal: false)
            .Width(width).Height(c_height).With(selector);
    }

    /// <summary>Brings the first word to the mark, once the words are in.</summary>
    public void StartAtFirst()
    {
        if (itemsContainer.Owner.Children.FirstOrDefault() is not { } start)
            return;

        itemsContainer.Owner.RebuildLayout();
        itemsContainer.LocalPosition = new(0, -start.Transform.LocalPosition.Y, 0);
    }
}
