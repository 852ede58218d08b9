namespace Quarn.Game.Data.Caches;

/// <summary>A cache that hands each new wrapper to <paramref name="link"/>, to be set up with other caches.</summary>
public abstract class LinkingCache<T, U>(DepotEntity<U> depot, Action<T> link) : RuntimeDataCache<T, U>(depot)
    where T : RuntimeData<U>, new()
    where U : BaseEntityDocument
{
    protected override T CreateRuntimeData(string reference, U referenceData)
    {
        var runtimeData = base.CreateRuntimeData(reference, referenceData);
        link(runtimeData);
        return runtimeData;
    }
}

/// <summary>The same for wrappers that stand for items.</summary>
public abstract class LinkingItemModelCache<T, U>(DepotEntity<U> depot, string itemType, Action<T> link)
    : RuntimeItemModelDataCache<T, U>(depot, itemType)
    where T : RuntimeData<U>, IItemModel, IInfoText, new()
    where U : BaseEntityDocument
{
    protected override T CreateRuntimeData(string reference, U referenceData)
    {
        var runtimeData = base.CreateRuntimeData(reference, referenceData);
        link(runtimeData);
        return runtimeData;
    }
}
