/*
 * Shows four arrow keys in a card and passes each press, as an index, to the game's code button
 * controller. The template stores the buttons in the view's fields, and OnStarted then hooks a
 * handler to each of them, fetches the controller and hides the view if the buttons are not
 * enabled. The view keeps no record of the keys pressed, so what a sequence leads to is decided in
 * the controller.
 */
using Quarn.Game.Progression.Codes;
using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Codes;

/// <summary>The four buttons on which secret sequences are entered. They answer on the way down, as keys do.</summary>
public sealed class CodeButtonsView : Component
{
    /// <summary>
    /// The order of the callbacks ties arrow to index: left is zero, up one, down two and right
    /// three. Swapping two of them would change the sequence that the same arrows enter.
    /// </summary>
    public static readonly Template<CodeButtonsView> Template = new(view =>
        Card(
            Row(Space.None,
                Node.Group().Grow(),
                Key("ArrowLeftDropCircleOutline", button => view.zeroButton = button),
                Key("ArrowUpDropCircleOutline", button => view.oneButton = button),
                Key("ArrowDownDropCircleOutline", button => view.twoButton = button),
                Key("ArrowRightDropCircleOutline", button => view.threeButton = button))));

    private QuarnButton zeroButton = null!;
    private QuarnButton oneButton = null!;
    private QuarnButton twoButton = null!;
    private QuarnButton threeButton = null!;
    private CodeButtonController m_codeButtonController = null!;

    protected override void OnStarted()
    {
        zeroButton.onPointerDown += OnZeroPressed;
        oneButton.onPointerDown += OnOnePressed;
        twoButton.onPointerDown += OnTwoPressed;
        threeButton.onPointerDown += OnThreePressed;
        m_codeButtonController = QuarnGame.Get().codeButtonController;
        // This is asked only once, at the start, so the view does not follow a later change by
        // itself.
        if (!m_codeButtonController.AreButtonsEnabled())
            Owner.SetActive(false);
    }

    // The controller plays the keys' own sound.
    private static Node Key(string icon, Action<QuarnButton> keep) =>
        IconButton(icon).Sounding(GDSoundEvents.EventKey.None).Set(keep);

    private void OnZeroPressed() => OnButtonPressed(ECodeButtonIndex.zero);

    private void OnOnePressed() => OnButtonPressed(ECodeButtonIndex.one);

    private void OnTwoPressed() => OnButtonPressed(ECodeButtonIndex.two);

    private void OnThreePressed() => OnButtonPressed(ECodeButtonIndex.three);

    private void OnButtonPressed(ECodeButtonIndex index) => m_codeButtonController.OnPressedCodeButton(index);
}
