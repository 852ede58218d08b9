/*
 * Defines the gallery's screens before the main scene, starting from shipped content with a game
 * that has not booted.
 */
namespace Quarn.Tools.Gallery.Screens;

/// <summary>From the launch to the main scene.</summary>
internal sealed class StartScreens : IScreenSet
{
    private static GameOptions Unbooted => new() { ShippedContent = true, Boots = false };

    public IEnumerable<Screen> Screens =>
    [
        new("start-consent", rig => rig.Step()) { Options = Unbooted },
        new("start-splash", WaitOnSplash) { Options = Unbooted, SettleSeconds = 3 },
    ];

    private static void WaitOnSplash(GameRig rig)
    {
        // The hold must be in place before Accept, so that the unanswered request keeps the launch
        // waiting.
        rig.Http.On("/inventory").Hold();
        rig.Step();
        rig.Click("Accept");
        rig.RunUntil(() => rig.Http.HeldCount > 0);
    }
}
