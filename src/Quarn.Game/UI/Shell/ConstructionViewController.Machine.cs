using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.PowerPage;
using Quarn.Game.UI.Sound;

namespace Quarn.Game.UI.Shell;

// The machine is heard on every tab, so its sounds belong to the scene and not to its page.
public sealed partial class ConstructionViewController : MachineSounds.IMachine
{
    private MachineSounds? m_idleSounds;

    double MachineSounds.IMachine.CyclesPerSecond => m_game.powerController.PowerCyclesPerSecond;

    float MachineSounds.IMachine.SliderRate => (float)m_game.powerController.PowerSliderRate;

    bool MachineSounds.IMachine.IsMainViewShown => !IsInActionPhase();

    bool MachineSounds.IMachine.IsPowerPageShown => m_powerPageView.m_shownPage;

    bool MachineSounds.IMachine.IsButtonHeld => m_powerButton.isPressed;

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
