using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Shell;

// The machine is heard on every tab, so its sounds belong to the scene and not to its page.
public sealed partial class ConstructionViewController
{
    private MachineSounds? m_idleSounds;

    private PowerPageView m_powerPageView => field ??= m_mainTabController.GetPage<PowerPageView>()!;

    private PowerButton m_powerButton => m_powerPageView.powerButton;

    private PowerView m_powerView => m_powerButton.powerView;

    private PowerTap m_powerTap => m_powerButton.powerTap;

    public void ShowUpgradeEffect(float toNextThreshold, bool isBonus) => m_powerView.PlayUpgradeEffect(toNextThreshold, isBonus);

    private void InitializeMachine()
    {
        m_powerButton.Initialize();
        m_powerView.Initialize();
        m_powerTap.Initialize();
    }
}
