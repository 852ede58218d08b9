using Quarn.Game.Progression.Profile;
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>The frame around a badge, in the look of the badge's dye.</summary>
public sealed class BadgeBumperSwapper : DyedSwapper<BadgeBumperView>
{
    private static readonly ITemplate<BadgeBumperView>[] s_frames = Variants<BadgeBumperView>((view, rarity) => view.Layout(rarity));

    private static readonly Template<BadgeBumperSwapper> s_template = new(swapper =>
    {
        swapper.m_templates = s_frames;
        return Node.Group();
    });

    /// <summary>A badge inside its frame, of the size that fits a row.</summary>
    public static Node Framed(out BadgeSwapper badge, out BadgeBumperSwapper frame) =>
        Node.Group(s_template.Into(out frame).Filling(), BadgeSwapper.Template.Into(out badge).Filling(Space.Tiny / 2))
            .Sized(Sizes.LargeIcon);

    /// <summary>Taken when the swapper is set up; nothing reads it back.</summary>
    private ProfilePageController? m_profilePageController;

    private Dye? m_currentDye;

    protected override Dye? dyeShown
    {
        get => m_currentDye;
        set => m_currentDye = value;
    }

    public void Initialize(Dye? dye)
    {
        m_profilePageController = QuarnGame.Get().profilePageController;
        ShowDye(dye);
    }
}
