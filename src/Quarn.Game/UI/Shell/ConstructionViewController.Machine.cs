using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Shell;

// The machine is heard on every tab, so its sounds belong to the scene and not to its page.
public sealed partial class ConstructionViewController
{
    private MachineSounds? m_idleSounds;

    private PowerPageView m_powerPageView = null!;
    private PowerButton m_powerButton = null!;
    private PowerView m_powerView = null!;
    private PowerTap m_powerTap = null!;

    public void ShowUpgradeEffect(float toNextThreshold, bool isBonus) => m_powerView.PlayUpgradeEffect(toNextThreshold, isBonus);

    // Wired as the layout is built, as a scene file would wire them: the power page's speed row plays an upgrade effect while the
    // page is being set up, which is before the scene's own set-up runs.
    private void WirePowerWidgets()
    {
        m_powerPageView = m_mainTabController.GetPage<PowerPageView>();
        m_powerButton = m_powerPageView.powerButton;
        m_powerView = m_powerButton.powerView;
        m_powerTap = m_powerButton.powerTap;
    }

    private void InitializeMachine()
    {
        m_powerButton.Initialize();
        m_powerView.Initialize();
        m_powerTap.Initialize();
    }
}
