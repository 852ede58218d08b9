using Quarn.Game.UI.Sound;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Progression.Screens.Codes;

/// <summary>The four buttons on which secret sequences are entered. They answer on the way down, as keys do.</summary>
public sealed class CodeButtonsView : Component
{
    public static readonly Template<CodeButtonsView> Template = new(_ =>
        Card(
            Row(Space.None,
                Node.Group().Grow(),
                Key(ECodeButtonIndex.zero, "ArrowLeftDropCircleOutline"),
                Key(ECodeButtonIndex.one, "ArrowUpDropCircleOutline"),
                Key(ECodeButtonIndex.two, "ArrowDownDropCircleOutline"),
                Key(ECodeButtonIndex.three, "ArrowRightDropCircleOutline"))));

    protected override void OnStarted() => Owner.SetActive(QuarnGame.Get().codeButtonController.AreButtonsEnabled());

    private static Node Key(ECodeButtonIndex index, string icon) =>
        IconButton(icon).Sounding(GDSoundEvents.EventKey.None)
            .Set(button => button.onPointerDown += () => OnButtonPressed(index));

    private static void OnButtonPressed(ECodeButtonIndex index) =>
        QuarnGame.Get().codeButtonController.OnPressedCodeButton(index);
}
