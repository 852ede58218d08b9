namespace Quarn.Game.Data.Caches;

/// <summary>Builds and reads the maps in which the wrappers of several depots share one space of references.</summary>
public static class ReferenceableHelper
{
    /// <summary>Of two with the same reference, the first stays.</summary>
    public static void AddListItemsToDict<TItem, TInterface>(IEnumerable<TItem> items, IDictionary<string, TInterface> byReference)
        where TItem : TInterface
        where TInterface : IReferenceable
    {
        foreach (var item in items)
        {
            if (byReference.TryAdd(item.reference, item))
                continue;

            Log.Exception(
                "Zone Error",
                $"AddListItemsToDict, duplicate reference {item.reference}, in both "
                + $"{byReference[item.reference].GetType().FullName} and {item.GetType().FullName}");
        }
    }

    /// <summary>A new list of what the references name. One that names nothing is logged and left out.</summary>
    public static List<T> ResolveAll<T>(this IReferenceable owner, IEnumerable<string?>? references, Func<string, T?> find)
        where T : class
    {
        List<T> found = [];
        foreach (var reference in references ?? [])
        {
            if (reference is not null && find(reference) is { } item)
                found.Add(item);
            else
                Log.Error($"{owner.GetType().Name} {owner.reference} names the unknown {typeof(T).Name} \"{reference}\"");
        }

        return found;
    }
}
