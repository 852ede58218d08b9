/*
 * Shows a title through the variant that its dye's rarity selects, and keeps the text and
 * alignment here, outside the variant. A change of dye can replace the view, so RefreshTitle
 * writes both into whichever instance is current. The two templates differ only in font and
 * alignment.
 */
using Quarn.Game.Data.Inventory.Items.Progress;
using Quarn.Game.Progression.Profile;
using Quarn.Game.Data.Definitions.Profile;

namespace Quarn.Game.Progression.Screens.Vanity;

/// <summary>A player's title, in the look of its dye.</summary>
public sealed class TitleSwapper : DyedSwapper<VanityTitleView>
{
    /// <summary>Small, and starting at the left: for under a name in a row.</summary>
    public static readonly Template<TitleSwapper> Template = Styled(QuarnFontPalettes.Tiny, ETextAlign.Left);

    public static readonly Template<TitleSwapper> LargeTemplate = Styled(QuarnFontPalettes.Medium, ETextAlign.Center);

    public Dye? currentDye { get; set; }

    // The title neither sets nor reads these two.
    public BadgeItem? m_currentBadgeItem;

    public ProfilePageController? m_profilePageController;

    private ETextAlign m_textAnchor;
    private string m_localizedTitle = "";

    protected override Dye? dyeShown
    {
        get => currentDye;
        set => currentDye = value;
    }

    public void Initialize(Dye? dye, string localizedTitle)
    {
        // Stored before the dye is shown, so that a refresh raised while the variant is set up
        // already finds the new text.
        m_localizedTitle = localizedTitle;
        ShowDye(dye);
        RefreshTitle();
    }

    public void SetTitle(string localizedTitle)
    {
        m_localizedTitle = localizedTitle;
        RefreshTitle();
    }

    public void RefreshTitle()
    {
        // This needs a current instance, so Initialize comes before SetTitle.
        m_currentInstance!.SetTitle(m_localizedTitle);
        m_currentInstance.SetTextAnchor(m_textAnchor);
    }

    protected override void Refresh() => RefreshTitle();

    protected override void OnCurrentTemplateInstantiated()
    {
        base.OnCurrentTemplateInstantiated();
        // A new instance knows only its rarity and font, so the title and alignment are given to
        // it here.
        RefreshTitle();
    }

    private static Template<TitleSwapper> Styled(QuarnFontPalettes font, ETextAlign anchor)
    {
        // Built once per style, outside the lambda, so that swappers of one style share the same
        // set of variants.
        var variants = Variants<VanityTitleView>((view, rarity) => view.Layout(rarity, font));
        return new(swapper =>
        {
            (swapper.m_templates, swapper.m_textAnchor) = (variants, anchor);
            return Ui.Column(Space.None);
        });
    }
}
