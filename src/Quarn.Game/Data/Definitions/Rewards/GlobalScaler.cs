/*
 * Derives an operator and an operand from an upgradable's current level and applies them to a
 * quantity. Initialize comes first, since it looks up the formula and the upgradable in the shared
 * cache. ScalerOperation then works out the pair anew on each call, so a change of level takes
 * effect at the next one. ApplyScalerValue uses the pair alone, while GlobalScalerContainer reads
 * it to merge several scalers before anything is rounded.
 */
using Operation = Quarn.Game.Data.Records.Crafting.RDGlobalScaler.ScalerOperation;

namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>Changes quantities by a formula of an upgradable's level. Without either, it changes nothing.</summary>
public sealed class GlobalScaler : RuntimeData<RDGlobalScaler>
{
    private Formula? m_scalingFormula;
    private Upgradable? m_upgradable;
    private SharedDataCacheController m_sharedDataCacheController = null!;

    public override void Initialize(RDGlobalScaler referenceData)
    {
        base.Initialize(referenceData);
        m_sharedDataCacheController = QuarnGame.Get().dataCacheController;
        m_scalingFormula = m_sharedDataCacheController.formulaCache.FindOrCreate(referenceData.scalingFormula);
        m_upgradable = m_sharedDataCacheController.GetUpgradable(referenceData.upgradable);
    }

    /// <summary>What it does at the upgradable's current level.</summary>
    public (Operation operation, double operand) ScalerOperation() =>
        m_scalingFormula is null || m_upgradable is null
            ? (Operation.Add, 0)
            : (m_referenceData.scalerOperation, m_scalingFormula.Calculate(m_upgradable.currentLevel));

    /// <summary>Rounds up.</summary>
    public long ApplyScalerValue(long value)
    {
        var (operation, operand) = ScalerOperation();
        // The operand is a double, so a fraction survives until the rounding below: 10 multiplied
        // by 1.25 is 12.5 and gives 13.
        var scaled = operation switch
        {
            Operation.Add => value + operand,
            Operation.Subtract => value - operand,
            Operation.Divide => value / operand,
            Operation.Multiply => value * operand,
            _ => throw UnknownOperation("ApplyScalerValue in RDGlobalScaler"), // Thrown on purpose
        };
        return Amount.RoundUp(scaled);
    }

    internal static NotImplementedException UnknownOperation(string where) => // Thrown on purpose, by both scalers
        new($"{where}: A new type of mathimatical operation has been invented since this was first implemented.");
}
