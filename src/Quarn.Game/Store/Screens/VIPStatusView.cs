/*
 * Shows either the VIP time left or a grey "Disabled" text, chosen anew in each OnFrame from the
 * VIP controller. The running time goes through a VIPCountdown, which skips writes within the same
 * second, so it has to be told when this view puts other text in the label. The button's handler
 * is attached only while the view is enabled, and opens a popup with the expiry date of that
 * moment.
 */
using Quarn.Game.Store.Vip;

namespace Quarn.Game.Store.Screens;

/// <summary>The banner over the store's ads and products that says how long the player stays a VIP.</summary>
public sealed partial class VIPStatusView : RowCompanion
{
    public const string c_vipStatusDaysItemReference = "vip_status_days";

    private QuarnButton m_vipStatusButton = null!;

    /// <summary>As the layout gives it; the game never changes it.</summary>
    private QuarnText? m_vipStatusButtonText;

    private Localizations m_localizationController = null!;
    private VIPStatusController m_vipStatusController = null!;
    private QuarnText m_vipStatusCountdownText = null!;
    private CasualViewController m_casualViewController = null!;
    private VIPCountdown m_countdown = null!;
    private Color m_countdownTimerOriginalTextColor;
    private string m_disabledText = "";

    private static Color Grey => Color.Grey;

    public void SetCasualViewController(CasualViewController controller) => m_casualViewController = controller;

    /// <summary>
    /// SetCasualViewController must have been called before the button can be pressed, as the popup
    /// is created under that controller's owner.
    /// </summary>
    public void OnVIPStatusButtonPressed()
    {
        var popup = VIPStatusPopUpView.Template.Instantiate(m_casualViewController.Owner);
        popup.Initialize(m_casualViewController, m_vipStatusController.VIPStatusExpireDate());
        popup.Show();
    }

    protected override void OnCreated()
    {
        (m_localizationController, m_vipStatusController) = (QuarnGame.Get().localizationController, QuarnGame.Get().vipStatusController);
        // Read before the label turns grey; otherwise the running countdown would be grey as well.
        m_countdownTimerOriginalTextColor = m_vipStatusCountdownText.Color;
        m_vipStatusCountdownText.Color = Grey;
        m_countdown = new(m_vipStatusCountdownText, m_localizationController, "{0} {1}");
        m_disabledText = m_localizationController.TranslateString("Disabled");
        m_vipStatusButtonText = m_vipStatusButton.m_buttonText;
    }

    protected override void OnEnabled() => m_vipStatusButton.Clicked += OnVIPStatusButtonPressed;

    protected override void OnDisabled() => m_vipStatusButton.Clicked -= OnVIPStatusButtonPressed;

    protected override void OnFrame()
    {
        if (m_vipStatusController.VIPStatusActive())
        {
            m_vipStatusCountdownText.Color = m_countdownTimerOriginalTextColor;
            m_countdown.Show(m_vipStatusController.VIPStatusExpireDate());
        }
        else if (m_vipStatusCountdownText.Text != m_disabledText)
        {
            m_vipStatusCountdownText.Color = Grey;
            m_vipStatusCountdownText.SetText(m_disabledText, false);
            // Without this, a status that returns with the same number of seconds as last shown,
            // say 3600, would be taken as already written, and the label would keep the disabled
            // text.
            m_countdown.Forget();
        }
    }
}
