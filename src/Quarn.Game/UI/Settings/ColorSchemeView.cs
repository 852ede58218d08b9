/*
 * Lets the player pick one of three colour schemes and confirm it. Initailize must run once after
 * the layout has filled the button fields: it connects the clicks and marks the scheme in use. A
 * click only remembers the index and asks, and ConfirmChangeColor, run by Yes, stores it and
 * resets the game.
 */
namespace Quarn.Game.UI.Settings;

/// <summary>The choice of a colour scheme. A change restarts the game, so that every screen is built anew in it.</summary>
public sealed partial class ColorSchemeView : Component
{
    private const string c_question = "Changing color will reload the game. Do you wish to proceed?";

    /// <summary>
    /// Keyed by colour index from 1 to 3, not by position from 0.
    /// </summary>
    private readonly Dictionary<int, QuarnButton> m_allColorButtons = [];
    private ConstructionViewController m_viewController = null!;
    private QuarnButton m_color1Button = null!;
    private QuarnButton m_color2Button = null!;
    private QuarnButton m_color3Button = null!;
    private Localizations m_localizationController = null!;
    private QuarnInventoryController m_inventoryController = null!;

    /// <summary>Picked, and not yet confirmed.</summary>
    private int m_colorIndex = 1;

    /// <summary>
    /// A second call would subscribe each handler again, so that one click opened two questions,
    /// and OnDestroyed would take off only one of the two.
    /// </summary>
    public void Initailize(ConstructionViewController viewController)
    {
        m_viewController = viewController;
        m_localizationController = QuarnGame.Get().localizationController;
        m_inventoryController = QuarnGame.Get().quarnInventoryController;
        m_color1Button.Clicked += OnColor1Changed;
        m_color2Button.Clicked += OnColor2Changed;
        m_color3Button.Clicked += OnColor3Changed;
        (m_allColorButtons[1], m_allColorButtons[2], m_allColorButtons[3]) = (m_color1Button, m_color2Button, m_color3Button);
        RefreshColorButtons(QuarnPaletteManager.GetColorIndex());
    }

    /// <summary>The chosen scheme's button has the accent for its ground, the others the page's.</summary>
    public void RefreshColorButtons(int colorIndex)
    {
        foreach (var (index, button) in m_allColorButtons)
        {
            // With index 2, button 2 gets Button1Enabled and buttons 1 and 3 get Background1. An
            // index outside 1 to 3 leaves no button marked.
            button.enabledImageColorPalette =
                index == colorIndex ? QuarnColorPalettes.Button1Enabled : QuarnColorPalettes.Background1;
            button.ApplyPalette();
        }
    }

    public void OnColor1Changed() => OnColorChanged(1);

    public void OnColor2Changed() => OnColorChanged(2);

    public void OnColor3Changed() => OnColorChanged(3);

    /// <summary>
    /// The marked button does not change here, so after a refusal the row still shows the scheme in
    /// use.
    /// </summary>
    public void OnColorChanged(int colorIndex)
    {
        m_colorIndex = colorIndex;
        // No cancel callback is given, as there is nothing to undo: the palette is untouched until
        // Yes. A later click overwrites the remembered index.
        OkPopup.CreateWithOkCancel(
            m_viewController, m_viewController.Transform, m_localizationController.TranslateString(c_question), null,
            ConfirmChangeColor, okText: "Yes", allowBackButtonDismiss: true);
    }

    protected override void OnDestroyed()
    {
        // The buttons may be destroyed before this view, so each is checked before its handler is
        // taken off.
        if (m_color1Button.IsAlive())
            m_color1Button.Clicked -= OnColor1Changed;
        if (m_color2Button.IsAlive())
            m_color2Button.Clicked -= OnColor2Changed;
        if (m_color3Button.IsAlive())
            m_color3Button.Clicked -= OnColor3Changed;
    }

    private void ConfirmChangeColor()
    {
        // The index has to be set before the reset, because the screens built after it take their
        // colours from the palette manager.
        QuarnPaletteManager.SetColorIndex(m_colorIndex);
        QuarnGame.Get().ResetToLoginLoadState();
    }
}
