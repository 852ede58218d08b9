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

    /// <summary>The wheel starts at its first word.</summary>
    public void Fill(IEnumerable<IReadable> words)
    {
        List<TitleItemView> rows = [.. words.Select(InstantiateTitleItemView)];
        if (rows.FirstOrDefault() is not { } start)
            return;

        itemsContainer.Owner.RebuildLayout();
        itemsContainer.LocalPosition = new(0, -start.Transform.LocalPosition.Y, 0);
    }

    private TitleItemView InstantiateTitleItemView(IReadable word)
    {
        var row = TitleItemView.Template.Instantiate(itemsContainer.Owner);
        row.Initialize(word, autoScrollableView);
        return row;
    }
}
