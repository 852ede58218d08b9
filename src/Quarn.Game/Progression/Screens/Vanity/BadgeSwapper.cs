using Quarn.Game.Progression.Profile;
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>A badge in the look of its dye, or with no badge a sample of the dye.</summary>
public sealed class BadgeSwapper : DyedSwapper<BadgeView>
{
    /// <summary>The width of an element of a list.</summary>
    public const float c_cellWidth = 100;

    private static readonly ITemplate<BadgeView>[] s_badges = Variants<BadgeView>((view, rarity) => view.Layout(rarity));
    private static readonly ITemplate<BadgeView>[] s_banners = Variants<ProfileBannerView>((view, rarity) => view.Layout(rarity));

    /// <summary>It has no size of its own.</summary>
    public static readonly Template<BadgeSwapper> Template = new(swapper => swapper.Showing(s_badges, Node.Group()));

    /// <summary>Large, between ribbons.</summary>
    public static readonly Template<BadgeSwapper> BannerTemplate = new(swapper => swapper.Showing(s_banners, Ui.Column(Space.None)));

    /// <summary>An element of a list, which a click brings to the middle.</summary>
    public static readonly Template<BadgeSwapper> CellTemplate = new(swapper =>
        swapper.Showing(s_badges, Node.Group().Sized(c_cellWidth).Hittable()
            .With(new QuarnButton()).Hovering().Into(out swapper.m_selectButton)));

    public Dye? currentDye { get; set; }

    public Badge? currentBadge { get; set; }

    /// <summary>Taken when the swapper is set up; nothing reads it back.</summary>
    private ProfilePageController? m_profilePageController;

    protected override Dye? dyeShown
    {
        get => currentDye;
        set => currentDye = value;
    }

    public void Initialize(BadgeItem? badgeItem, AutoScrollableView? parentView = null)
    {
        var profile = QuarnGame.Get().profilePageController;
        Initialize(profile.GetBadge(badgeItem?.m_reference), profile.GetBadgeDye(badgeItem), parentView);
    }

    public void Initialize(Badge? badge, Dye? dye, AutoScrollableView? parentView = null)
    {
        m_profilePageController = QuarnGame.Get().profilePageController;
        ShowDye(dye, parentView);
        UpdateWithBadge(badge);
    }

    public void UpdateWithBadge(Badge? badge)
    {
        if (badge is null)
        {
            m_currentInstance!.SetSprite(null);
        }
        else if (badge != currentBadge)
        {
            currentBadge = badge;
            RefreshBadge();
        }
    }

    public void RefreshBadge() => m_currentInstance!.SetSprite(Sprite.Load(BadgePictures.Folder + currentBadge!.imageSource));

    protected override void Refresh() => RefreshBadge();

    private Node Showing(ITemplate<BadgeView>[] variants, Node holder)
    {
        m_templates = variants;
        return holder;
    }
}
