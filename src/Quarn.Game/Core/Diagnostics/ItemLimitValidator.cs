/*
 * Tallies references against an ordered array of limits and logs the outcome. A run calls
 * InitializeItemDefinitions to zero the tallies, then adds depots or single references, then calls
 * PrintViolations. The counts live inside the array's own elements, so whoever shares that array
 * shares them too.
 */
namespace Quarn.Game.Core.Diagnostics;

/// <summary>
/// Counts the item references of the reference data against limits. Each counts for the first limit that matches it.
/// </summary>
public sealed class ItemLimitValidator(ItemLimit[] definitions, bool verbosePrint)
{
    private readonly ItemLimit[] m_itemLimitDefinitions = definitions;
    private readonly HashSet<string> m_depotNames = [];
    private readonly bool m_verbosePrint = verbosePrint;

    public void InitializeItemDefinitions()
    {
        m_depotNames.Clear();
        foreach (ref var definition in m_itemLimitDefinitions.AsSpan())
            definition.ResetItemCount();
    }

    public void AddDepotToItemCount<T>(string depotName, IEnumerable<BaseEntity<T>> entities) where T : BaseEntityDocument
    {
        foreach (var entity in entities)
            AddToItemCount(entity.document!.reference);
        // Recorded even when none of the depot's references matched a limit, or when it had no
        // entities.
        m_depotNames.Add(depotName);
    }

    public void AddToItemCount(string reference)
    {
        // ItemLimit is a struct, so iterating by ref is what makes the increment reach the array;
        // a plain loop variable would be a copy.
        foreach (ref var definition in m_itemLimitDefinitions.AsSpan())
        {
            if (!definition.regex.IsMatch(reference))
                continue;

            definition.IncrementItemCount();
            if (definition.printOnAdd)
                EngineLog.Info($"added {reference} to  {definition.regex}");
            // Stopping at the first match makes the array's order matter: a broad pattern placed
            // before a narrow one takes its references. A reference that matches nothing is not
            // counted.
            return;
        }
    }

    /// <summary>Returns whether there were none.</summary>
    public bool PrintViolations()
    {
        if (m_verbosePrint)
            EngineLog.Info("---------------Item Limits---------------");
        foreach (var each in m_itemLimitDefinitions)
        {
            // With limit 100 and multiplier 0.75, a count of 75 passes and 76 is a violation.
            // Violations are logged even when verbose printing is off.
            if (!each.IsValid())
                EngineLog.Error($"Item Limit Violation: {each.ReadableName()} limit: {each.itemLimit}, count: {each.itemCount}");
            else if (m_verbosePrint)
                EngineLog.Info($"{each.ReadableName()} limit {each.itemLimit}, count {each.itemCount}");
        }

        if (m_verbosePrint)
            PrintDepotsThatAddToLimits();
        return m_itemLimitDefinitions.All(each => each.IsValid());
    }

    public void PrintDepotsThatAddToLimits()
    {
        EngineLog.Info("---------------Depots that contribute to limits---------------");
        foreach (var name in m_depotNames)
            EngineLog.Info("-->" + name);
    }
}
