/*
 * Builds the boot scene that SceneTable defines as Bootstrap. BuildScene makes one QuarnGame, one
 * GDAdjust and one consent window, and gives these same objects both to the nodes and to the boot
 * component or the game. AskingThrough ties the window to a PolicySystem, whose events then show
 * and hide it.
 */
using Quarn.Game.Core.Consent;
using Quarn.Game.Core.SceneFlow;

namespace Quarn.Game.Scenes;

/// <summary>This game's boot component, and the scene around it: the root, the title and the consent window.</summary>
public sealed class GDBootstrap : CasualBootStrap
{
    public static IEnumerable<Node> BuildScene()
    {
        Display.Background = Tone.Background.ToColor();
        var game = new QuarnGame { m_adjust = new GDAdjust() };
        // Starts inactive; the OnShow handler wired in AskingThrough turns it on.
        var window = PolicyConsentView.Template.Node().Into(out var consent).Inactive();
        var boot = new GDBootstrap
        {
            CoreGameModule = game,
            SplashScene = SceneTable.Splash,
            m_policyWindow = window.Object,
            StarupDelay = 0,
            WeirdGlimmerTimeout = 0.01f,
        };
        return
        [
            Node.Of(game).Named(nameof(QuarnGame)),
            Node.Of(game.m_adjust).Named(nameof(GDAdjust)),
            Node.Of(new MobileAnalyticsStartup()).Named(nameof(MobileAnalyticsStartup)),
            Node.Of(new Canvas(), Ui.TitleScreen(), window),
            Node.Of(AskingThrough(consent)).Named(nameof(PolicySystem)),
            Node.Of(boot).Named(nameof(GDBootstrap)),
        ];
    }

    private static PolicySystem AskingThrough(PolicyConsentView window)
    {
        var policies = new PolicySystem(PolicySystemConfig.Load());
        window.LoadPolicies(policies.config.latestPolicies);
        // Consent goes to the policies, and the window closes on their OnAccept rather than on the
        // consent itself.
        window.OnConsent += policies.AcceptPolicies;
        policies.OnShow += () => window.Owner.SetActive(true);
        policies.OnAccept += () => window.Owner.SetActive(false);
        return policies;
    }
}
