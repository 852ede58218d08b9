/*
 * Runs one quantity through two stages of scaling. The mini event scalers are merged into one sum
 * and one factor, the result is cut to a whole number, and the prestige scaler works on that and
 * rounds up. A missing stage leaves the value as it is.
 */
using Operation = Quarn.Game.Data.Records.Crafting.RDGlobalScaler.ScalerOperation;

namespace Quarn.Game.Data.Definitions.Rewards;

/// <summary>The scalers of one quantity: those of mini events first, then that of prestige.</summary>
public sealed class GlobalScalerContainer(GlobalScaler? prestigeScaler, List<GlobalScaler>? miniEventScalers)
{
    private readonly GlobalScaler? m_prestigeScaler = prestigeScaler;
    private readonly List<GlobalScaler> m_miniEventScalers = miniEventScalers ?? [];

    public static GlobalScalerContainer GenerateGlobalScalerContainer(string? prestigeScalerRef, List<string>? miniEventScalerRefs)
    {
        var scalers = QuarnGame.Get().dataCacheController.globalScalerCache;
        return new(scalers.FindOrCreate(prestigeScalerRef), scalers.GetAllFromCollection(miniEventScalerRefs));
    }

    /// <summary>
    /// The cut between the stages shows in the result: 5 with a mini event multiplier of 1.5 is
    /// 7.5, cut to 7, and a prestige multiplier of 1.5 makes that 10.5, rounded up to 11.
    /// </summary>
    public long ApplyScalerValue(long value) => ApplyPrestigeScaler(Amount.Truncate(ApplyMiniEventScalers(value)));

    public long ApplyPrestigeScaler(long value) => m_prestigeScaler?.ApplyScalerValue(value) ?? value;

    /// <summary>Multipliers add their excess over 1: two that double make three times as much.</summary>
    public double ApplyMiniEventScalers(long value)
    {
        // Sum and factor are kept apart, so an addition is multiplied wherever it stands in the
        // list: 10 with Add 5 and Multiply 2 gives 2 * (10 + 5) = 30.
        var (sum, factor) = (0.0, 1.0);
        foreach (var scaler in m_miniEventScalers)
        {
            var (operation, operand) = scaler.ScalerOperation();
            (sum, factor) = operation switch
            {
                Operation.Add => (sum + operand, factor),
                Operation.Subtract => (sum - operand, factor),
                Operation.Multiply => (sum, factor + (operand - 1)),
                Operation.Divide => (sum, factor + (1 / operand - 1)),
                _ => throw GlobalScaler.UnknownOperation("ApplyMiniEventScaler in GlobalScalerContainer"), // Thrown on purpose
            };
        }

        return factor * (value + sum);
    }
}
