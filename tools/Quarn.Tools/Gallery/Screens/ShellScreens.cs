/*
 * Defines the gallery's screens for the main frame, the settings page and the rating prompt. Most
 * are reached by pressing buttons in turn, while the saving screens fill the rig's disk and wait
 * for the game to react. No entry sets options, so they all run on the defaults.
 */
using Quarn.Game.UI.Shell;

namespace Quarn.Tools.Gallery.Screens;

/// <summary>The frame of the main scene, and the settings page with what it opens.</summary>
internal sealed class ShellScreens : IScreenSet
{
    public IEnumerable<Screen> Screens =>
    [
        new("shell-toast", rig => rig.Game.quarnMessageController.ShowMessage("New Research tab unlocked")),
        new("shell-saving-refused", rig =>
        {
            // The failure is announced to the log before it is provoked. The transaction then
            // gives the game something to save, and the wait ends once saving is refused, within
            // 20 seconds.
            rig.Log.Expect<IOException>();
            rig.Disk.IsFull = true;
            rig.Game.inventoryController.Transaction(rig.Game.inventoryController.m_softCurrencyName, 1);
            rig.RunUntil(() => rig.Game.inventoryController.IsSavingRefused, limitSeconds: 20);
        }),
        new("shell-saving-resumed", rig =>
        {
            rig.Log.Expect<IOException>();
            rig.Disk.IsFull = true;
            rig.Game.inventoryController.Transaction(rig.Game.inventoryController.m_softCurrencyName, 1);
            rig.RunUntil(() => rig.Game.inventoryController.IsSavingRefused, limitSeconds: 20);
            // Lets the refusal stand for a while before space returns, so that the screen shows
            // the recovery from it.
            rig.Run(4);
            rig.Disk.IsFull = false;
        }),
        new("settings", rig => Press(rig, "TabSettings", "Sound effects", "Frame counter")),
        new("settings-account", rig =>
        {
            Press(rig, "TabSettings");
            rig.TurnWheel("Music", -20);
        }),
        new("settings-scheme", rig => Press(rig, "TabSettings", "Color2")),
        new("settings-credits", rig => Press(rig, "TabSettings", "Credits")),
        new("settings-delete", rig => Press(rig, "TabSettings", "Delete")),
        new("settings-feedback", rig => Press(rig, "TabSettings", "Feedback")),
        new("rating-enjoying", rig => AskForRating(rig)),
        new("rating-store", rig => AskForRating(rig, "Yes")),
        new("rating-why", rig => AskForRating(rig, "No")),
    ];

    /// <summary>
    /// Without answers the loop in Press does nothing, and the first prompt stays open.
    /// </summary>
    private static void AskForRating(GameRig rig, params string[] answers)
    {
        rig.FindAll<ConstructionViewController>()[0].ratingPopupDetector.ShowRatingPrompt();
        Press(rig, answers);
    }

    private static void Press(GameRig rig, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            // The pause comes before each click, giving what the previous one opened time to
            // appear; nothing is waited for after the last.
            rig.Run(0.5);
            rig.Click(button);
        }
    }
}
