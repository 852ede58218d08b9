/*
 * Creates a new offer popup under the parent controller on each press, using the controller and
 * item that Initialize stored. Initialize must therefore run before the button can be pressed.
 */
namespace Quarn.Game.Store.Screens;

/// <summary>Opens the details of an offer, for those that have them.</summary>
public sealed class InfoSpecialOfferPopupButton : Component
{
    public static readonly Template<InfoSpecialOfferPopupButton> Template =
        new(view => Ui.IconButton("InformationOutline").Into(out view.m_button));

    private QuarnButton m_button = null!;
    private CasualViewController m_parentController = null!;
    private StoreItem m_storeItem = null!;

    public void Initialize(CasualViewController parentController, StoreItem storeItem)
    {
        (m_parentController, m_storeItem) = (parentController, storeItem);
        // Hides the button's whole object for offers without details.
        Owner.SetActive(storeItem.showInfoPopup);
    }

    public void OnButtonPress()
    {
        var popup = InfoSpecialOfferPopupView.Template.Instantiate(m_parentController.Owner);
        // Comes before Show, because the popup's OnEnabled reads the item that is set here.
        popup.Initialize(m_parentController, m_storeItem);
        popup.Show();
    }

    protected override void OnCreated() => m_button.Clicked += OnButtonPress;

    protected override void OnDestroyed() => m_button.Clicked -= OnButtonPress;
}
