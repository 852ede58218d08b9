namespace Quarn.Game.Production.Screens.Recipes;

// Holding the button: a wait, then a bar that fills, then one purchase in bulk.
public partial class RecipeUpgradableItemView
{
    private const float c_delayToShowAutoBuy = 0.2f;
    private const float c_delayToAutoBuy = 0.7f;

    private SceneObject m_autoBuyContainer = null!;
    private ProgressBar autoBuyProgressBar = null!;
    private float m_timeRemainingToShowAutoBuy = c_delayToShowAutoBuy;
    private float m_timeRemainingToAutoBuy = c_delayToAutoBuy;
    private bool m_buttonPressed;
    private bool m_performedAutoBuy;

    /// <summary>
    /// The next click is to buy nothing. Only that click clears it, so after a hold that showed the bar and ended away from
    /// the button, the next tap on the button buys nothing.
    /// </summary>
    private bool m_didShowAutoBuyContainer;

    public void OnButtonPressed() => m_buttonPressed = m_upgradeButton.Interactable;

    public void OnButtonReleased()
    {
        m_buttonPressed = false;
        m_didShowAutoBuyContainer |= m_autoBuyContainer.ActiveSelf;
    }

    public void UpdateAutoBuy()
    {
        if (!m_buttonPressed)
        {
            (m_timeRemainingToShowAutoBuy, m_timeRemainingToAutoBuy) = (c_delayToShowAutoBuy, c_delayToAutoBuy);
            m_performedAutoBuy = false;
            m_autoBuyContainer.SetActive(false);
            return;
        }

        var isFilling = !m_performedAutoBuy && (m_timeRemainingToShowAutoBuy -= Clock.DeltaTime) < 0;
        if (isFilling && (m_timeRemainingToAutoBuy -= Clock.DeltaTime) < 0)
        {
            (m_performedAutoBuy, m_didShowAutoBuyContainer, isFilling) = (true, true, false);
            Buy(m_parentResearchView.OnSelectResearchBulk);
        }

        if (isFilling)
            autoBuyProgressBar.SetFillAmount((c_delayToAutoBuy - m_timeRemainingToAutoBuy) / c_delayToAutoBuy);
        m_autoBuyContainer.SetActive(isFilling);
    }
}
