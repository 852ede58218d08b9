/*
 * Builds the chooser's node tree and hands its buttons, texts and containers to the view's fields
 * as it goes. The Template lambda stacks the settings button, the ability list, the details with
 * their costs, and the action buttons, while Details and Costs build the middle part. The rest of
 * the class uses these fields without null checks, so the tree has to be built first.
 */
using static Quarn.Game.UI.Look.Ui;
using static Quarn.Game.UI.Sound.GDSoundEvents;

namespace Quarn.Game.Combat.Screens.Loadout;

public sealed partial class LoadoutPopupView
{
    private const float c_gapAbove = 140;
    private const float c_tallestList = 470;
    private const float c_tallestDetails = 620;

    // Hung, or the list would move under the pointer between the two halves of a double click.
    public static readonly Template<LoadoutPopupView> Template = new(view =>
    {
        view.m_itemViewTemplate = LoadoutAbilityView.EntryTemplate;
        // Upgrade makes no click sound here because OnClickUpgrade plays one only when the
        // level-up succeeds. The costs stand outside the scrolled details, so they stay in place
        // while the text scrolls.
        return Popup(view, Row(Space.Small, Spacer(), IconButton("Tune").Into(out view.m_settingButton)),
            FittedMarginScrollList(Column(Space.Small).IntoTransform(out view.m_itemViewParent), c_tallestList, out _),
            Column(Space.None, Details(view).MaxHeight(c_tallestDetails), Costs(view).IntoObject(out view.m_costPanel))
                .On(Tone.Chrome),
            Row(Space.Small,
                Button("Dust", ButtonStyle.Secondary).Grow().Into(out view.m_dustingButton),
                Button("Upgrade", ButtonStyle.Good).Grow().Sounding(EventKey.None).Into(out view.m_upgradeButton),
                Button("Equip").Grow().Sounding(EventKey.None).Into(out view.m_equipButton))).Hung(c_gapAbove);
    });

    private static Node Details(LoadoutPopupView view) =>
        ScrollList(
            Column(Space.Small,
                Row(Space.Small,
                    Title().Wrapped().Grow().Into(out view.m_titleText),
                    Chip(Caption("Equipped", Tone.Good)).IntoObject(out view.m_equippedText)),
                Body(tone: Tone.Quiet).Into(out view.m_descriptionText),
                Column(Space.Tiny).IntoTransform(out view.m_traitViewsParent)).Padded(Space.Large, Space.Medium));

    private static Node Costs(LoadoutPopupView view)
    {
        var costs = Row(Space.Small).Padded(Space.Large, Space.Small);
        // The number of views made here caps the costs that can be shown: RefreshCostItemViews
        // fills them from the first and hides those left over.
        for (var i = 0; i < RDAbility.c_maxCostResources; i++)
        {
            costs.Containing(CostItemView.Template.Into(out var cost).Grow());
            view.m_costItemViews.Add(cost);
        }
        return costs;
    }
}
