using Quarn.Game.Progression.Prestige;
using Quarn.Game.Progression.Screens.Rewards;

namespace Quarn.Game.Progression.Screens.Prestige;

/// <summary>Explains a prestige, lists what it would pay now, and carries it out on the player's word.</summary>
public sealed partial class PrestigePopupView : CasualView
{
    private QuarnButton m_confirmationButton = null!;
    private QuarnText m_prestigeDescriptionText = null!;
    private SceneObject m_scrollViewContentHolder = null!;
    private CasualViewController m_casualViewController = null!;
    private PrestigeController m_prestigeController = null!;

    public void Initialize(CasualViewController viewController, PrestigeController prestigeController)
    {
        (m_casualViewController, m_prestigeController) = (viewController, prestigeController);
        base.Initialize(viewController);
        m_prestigeDescriptionText.SetText(prestigeController.PrestigeSystemDescriptionText());
        CreatePrestigeRewardEntries();
        viewController.RegisterDismissableView(this);
    }

    protected override void OnStarted() => m_confirmationButton.Clicked += m_prestigeController.Prestige;

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        m_confirmationButton.Clicked -= m_prestigeController.Prestige;
    }

    private void CreatePrestigeRewardEntries()
    {
        AddRow(m_prestigeController.prestigeTokenReferenceID, m_prestigeController.GetNumberOfPrestigeTokenToBeAwarded());
        // Each amount keeps all 64 bits: cut to 32, an amount past two billion would show wrong or vanish from the list,
        // though the prestige pays it in full. The shipped embers reward triples with every level and passes two billion once
        // eighteen prestiges are behind the player.
        foreach (var reward in m_prestigeController.GetAllPossiblePrestigeRewardsThatCanBeShown() ?? [])
        {
            if (reward.GetQuantity(m_prestigeController.CurrentPrestigeLevel()) is > 0 and var quantity)
                AddRow(reward.itemName, quantity);
        }
    }

    private void AddRow(string? item, long quantity) =>
        TierRewardDescriptionView.Template.Instantiate(m_scrollViewContentHolder).Initialize(m_casualViewController, item, quantity);
}
