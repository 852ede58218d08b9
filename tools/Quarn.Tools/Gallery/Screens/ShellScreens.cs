namespace Quarn.Tools.Gallery.Screens;

/// <summary>The frame of the main scene, and the settings page with what it opens.</summary>
internal sealed class ShellScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        .. new Screen("shell-toast", rig => rig.Game.quarnMessageController.ShowMessage("New Research tab unlocked")).InEveryScheme(),
    ];
}
