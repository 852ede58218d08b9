/*
 * Builds the store page around a SubTabsView, with the VIP status and the volume bar inserted
 * above its rows. Both start hidden, and the page's OnFrame shows them once they have active
 * items.
 */
using Quarn.Game.Production.Screens;
using Quarn.Game.Production.Screens.Research;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Store.Screens;

public sealed partial class ResearchablesStoreView
{
    public static readonly Template<ResearchablesStoreView> Template = new(view =>
    {
        // Shared by both headers so that their edges line up.
        var aboveRows = new Insets(Space.Page, Space.Medium, Space.Page, 0);
        var list = SubTabsView.Template.Into(out view.m_subTabsView).Filling();
        view.m_researchableItemViewTemplate = ResearchableItemView.CardTemplate;
        view.m_subTabsView.InsertAboveRows(VIPStatusView.Template.Into(out view.m_vipSatusView).Padded(aboveRows).Inactive());
        view.m_subTabsView.InsertAboveRows(
            Row(Space.None, VolumeMultiplierView.Template.Into(out view.m_volumeMultiplierView))
                .Justified(EAlign.End).Padded(aboveRows).Inactive().IntoObject(out view.m_volumeBar));

        // It is part of its page, and makes no entrance of its own.
        (view.transitionTarget, view.ShowAnimationDuration) = (new SceneObject(), 0);
        // The empty transition target joins the group beside the list, so a transition applied to
        // it does not move the list.
        return Node.Group(list, new Node(view.transitionTarget));
    });
}
