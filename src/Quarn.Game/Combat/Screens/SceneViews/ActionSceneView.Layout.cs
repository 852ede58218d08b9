using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.SceneViews;

public abstract partial class ActionSceneView
{
    private const float c_proseScale = 1.125f;

    /// <summary>The whole of a scene's template, which fills the scene's card.</summary>
    private protected Node Scene(Node<ColumnLayout> content) =>
        Presenting(this, backdrop: null, content.Padded(Space.Large, Space.Medium).Filling());

    /// <summary>An arrow that leaves the scene at once. It is seen only while it can be pressed.</summary>
    private protected Node SkipArrow() =>
        IconButton("ChevronDoubleRight").Named("Skip ahead").Pinned(Corner.Right, -Space.Tiny).Sounding(EventKey.None)
            .Set(button => button.Colors = button.Colors with { Disabled = Color.Clear })
            .OnClick(OnNextButtonPressed).Into(out m_nextButton);

    /// <summary>A scene that is only read: a picture, which gives way to long words.</summary>
    private protected Node Story(out PortraitView portrait, Node<QuarnText> words, Node? heading = null) =>
        Scene(Column(Space.Small,
            PortraitView.Template.Into(out portrait).Containing(SkipArrow()).Grow(),
            heading,
            Row(Space.None, Prose(words).Grow()).Padded(new Insets(Space.Medium, 0, Space.Medium, 2 * Space.Large))));

    private protected static Node<QuarnText> Prose(Node<QuarnText> words) => words.Scaled(c_proseScale).Centered();
}
