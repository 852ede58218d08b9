/*
 * Pairs a sequence of buttons with a reward group, which is looked up once at initialization;
 * comparing the player's presses with the sequence is left to the caller.
 */
namespace Quarn.Game.Data.Definitions.Profile;

/// <summary>A secret sequence of the code buttons, and its reward.</summary>
public sealed class CodeButtonCombo : RuntimeData<RDCodeButtonCombo>
{
    public RewardGroup? rewardGroup { get; private set; }

    public IReadOnlyList<ECodeButtonIndex> buttonSequence => m_referenceData.buttonSequence;

    public string acquireText => m_referenceData.acquireText;

    public override void Initialize(RDCodeButtonCombo referenceData)
    {
        base.Initialize(referenceData);
        // Needs the game's data cache controller to exist already.
        rewardGroup = QuarnGame.Get().dataCacheController.GetRewardGroup(referenceData.rewardGroup);
    }
}
