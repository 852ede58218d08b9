/*
 * Builds the page as a popup: the portrait on top, and below it the edit buttons and the four
 * panels that they open. The Into calls fill the fields that the rest of the class hooks up and
 * initializes, so the template has to run first. The whole portrait is a button that closes the
 * open panel.
 */
using Quarn.Game.Progression.Screens.Profile.Editing;
using Quarn.Game.Progression.Screens.Vanity;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Profile;

public sealed partial class ProfilePageView
{
    private const float c_gapAbove = 200;

    /// <summary>
    /// Arguments run from left to right, so EditButtons has set buttons by the time Panels takes
    /// it.
    /// </summary>
    public static readonly Template<ProfilePageView> Template = new(view =>
        Popup(view, Spacer(),
            Portrait(view).Hittable().With(new QuarnButton { PlaySound = false }).Into(out view.m_closeAllEditsButton),
            Column(Space.None, EditButtons(view).IntoObject(out var buttons), Panels(view, buttons))).Hung(c_gapAbove));

    private static Node Portrait(ProfilePageView view) =>
        Column(Space.Tiny,
            BadgeSwapper.BannerTemplate.Into(out view.m_bannerImage),
            PageTitle().Centered().Set(name => name.RichText = false).Into(out view.m_nameText),
            TitleSwapper.LargeTemplate.Into(out view.m_titleText).MinHeight(Sizes.Icon));

    private static Node EditButtons(ProfilePageView view) =>
        Grid(2, Space.Small,
            EditButton("Badge", "ShieldStar").Into(out view.m_openBadgeEditButton),
            EditButton("Badge dye", "FormatColorFill").Into(out view.m_openBadgeDyeButton),
            EditButton("Title", "Pencil").Into(out view.m_openTitleEditButton),
            EditButton("Title dye", "FormatColorText").Into(out view.m_openTitleDyeButton));

    private static Node<QuarnButton> EditButton(string text, string icon) => Button(text, ButtonStyle.Secondary, icon);

    private static Node Panels(ProfilePageView view, SceneObject buttons)
    {
        var panels = Column(Space.None,
            TitleEditView.Template.Into(out view.m_titleEditView),
            DyeEditView.Template.Into(out view.m_titleDyeEditView),
            DyeEditView.Template.Into(out view.m_badgeDyeEditView),
            BadgeEditView.Template.Into(out view.m_badgeEditView));
        // Both dye panels have to exist before either is connected, since each is given the other,
        // along with the edit buttons.
        view.m_titleDyeEditView.Connect(buttons, view.m_badgeDyeEditView);
        view.m_badgeDyeEditView.Connect(buttons, view.m_titleDyeEditView);
        return panels;
    }
}
