/*
 * Resolves the upgradables that its record lists as effects, and exposes the event's texts and
 * duration. Counting down the time is not done here.
 */
namespace Quarn.Game.Data.Definitions.Quests;

/// <summary>Upgradables that count for a while once the event is activated.</summary>
public sealed class MiniEvent : ItemDefinition<RDMiniEvent>
{
    public const string c_expiredTag = "expired";

    public List<Upgradable> upgradables { get; private set; } = [];

    public override string readableItemName => m_referenceData.readableName;

    public override string description => m_referenceData.description;

    /// <summary>In seconds.</summary>
    public uint duration => m_referenceData.durationInSeconds;

    public override void Initialize(RDMiniEvent referenceData)
    {
        base.Initialize(referenceData);
        // The list is replaced whole, so a reference taken before initialization still points to
        // the old, empty list.
        upgradables = this.ResolveAll(referenceData.effects, QuarnGame.Get().dataCacheController.GetUpgradable);
    }
}
