using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.SceneViews;

public abstract partial class ActionSceneView
{
    private const float c_proseScale = 1.125f;

    /// <summary>The whole of a scene's template, which fills the scene's card.</summary>
    private protected Node Scene(Node<ColumnLayout> content) =>
        Presenting(this, backdrop: null, content.Padded(Space.Large, Space.Medium).Filling());

    /// <summary>An arrow that leaves the scene at once.</summary>
    private protected Node SkipArrow() =>
        IconButton("ChevronDoubleRight").Named("Skip ahead").Pinned(Corner.Right, -Space.Tiny).Sounding(EventKey.None)
            .Into(out m_nextButton);

    /// <summary>A scene that is only read: its words in the middle of the card, clear of the arrow at its side.</summary>
    private protected Node Story(Node<QuarnText> words) =>
        Scene(Column(Space.None,
            Node.Group(
                Column(Space.None, Row(Space.None, Prose(words).Grow()).Padded(Sizes.Target, 0))
                    .Justified(EAlign.Center).Filling(),
                SkipArrow()).Grow()));

    private protected static Node<QuarnText> Prose(Node<QuarnText> words) => words.Scaled(c_proseScale).Centered();
}
