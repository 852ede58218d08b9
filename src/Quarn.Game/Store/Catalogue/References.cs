namespace Quarn.Game.Store.Catalogue;

/// <summary>Looks up the lists of references in a sale's records.</summary>
internal static class References
{
    /// <summary>Null as soon as one of them is not found.</summary>
    public static List<T>? ResolveAll<TReference, T>(this List<TReference>? references, Func<TReference, T?> find) where T : class
    {
        List<T> all = [];
        foreach (var reference in references ?? [])
        {
            if (find(reference) is not { } found)
                return null;
            all.Add(found);
        }
        return all;
    }

    /// <summary>Those that are found, each looked up only when its turn comes.</summary>
    public static IEnumerable<T> ResolveEach<T>(this List<string>? references, Func<string, T?> find) where T : class =>
        (references ?? []).Select(find).OfType<T>();
}
