/*
 * Shows the profile header and the prestige sub tab once their controllers no longer report them
 * locked; the red dot messages lead here, and repeated calls change nothing further.
 */
using Quarn.Game.Progression.Screens.Prestige;
using Quarn.Game.Progression.Screens.Profile;

namespace Quarn.Game.Production.Screens.PowerPage;

// The profile header and the prestige sub tab, each of which waits for its unlocker.
public sealed partial class PowerPageView
{
    private ProfileHeaderView m_profileHeaderView = null!;
    private PrestigeView m_prestigeView = null!;
    private SubTabView m_prestigeSubTabView = null!;
    private TabButton m_prestigeTabButton = null!;
    private bool prestigeSubTabInitialized;

    private void RevealWhatIsUnlocked()
    {
        if (!m_profileHeaderView.isViewActive && !m_ftueController.IsProfileHeaderLocked())
            m_profileHeaderView.SetViewActive();
        InitializePrestigeSubTab();
    }

    private void InitializePrestigeSubTab()
    {
        // A locked tab leaves the flag false, so a later message tries again; after the reveal the
        // method returns early.
        if (prestigeSubTabInitialized || !m_prestigeController.IsPrestigeTabUnlocked())
            return;

        prestigeSubTabInitialized = true;
        RevealSubTab(m_prestigeSubTabView);
    }
}
