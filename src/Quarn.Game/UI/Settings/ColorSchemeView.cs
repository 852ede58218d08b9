namespace Quarn.Game.UI.Settings;

/// <summary>The choice of a colour scheme. A change restarts the game, so that every screen is built anew in it.</summary>
public sealed partial class ColorSchemeView : Component
{
    private const string c_question = "Changing color will reload the game. Do you wish to proceed?";

    private readonly ChoiceButtons m_allColorButtons;
    private ConstructionViewController m_viewController = null!;

    /// <summary>Picked, and not yet confirmed.</summary>
    private int m_colorIndex = 1;

    public ColorSchemeView() => m_allColorButtons = new(OnColorChanged);

    public void Initailize(ConstructionViewController viewController)
    {
        m_viewController = viewController;
        m_allColorButtons.AddListeners();
        RefreshColorButtons(QuarnPaletteManager.GetColorIndex());
    }

    public void RefreshColorButtons(int colorIndex) => m_allColorButtons.Mark(colorIndex);

    public void OnColorChanged(int colorIndex)
    {
        m_colorIndex = colorIndex;
        var question = QuarnGame.Get().localizationController.TranslateString(c_question);
        OkPopup.CreateWithOkCancel(
            m_viewController, m_viewController.Transform, question, null, ConfirmChangeColor,
            okText: "Yes", allowBackButtonDismiss: true);
    }

    protected override void OnDestroyed() => m_allColorButtons.RemoveListeners();

    private void ConfirmChangeColor()
    {
        QuarnPaletteManager.SetColorIndex(m_colorIndex);
        QuarnGame.Get().ResetToLoginLoadState();
    }
}
