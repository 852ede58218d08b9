namespace Quarn.Game.Data.Rules;

/// <summary>A depot whose items are more than plain amounts.</summary>
public interface IRuntimeItemController
{
    RuntimeItem GetRuntimeItem(string reference);
}

/// <summary>The level of an item that has levels, before or after a change.</summary>
public sealed class ItemLevelState(long level, long requirement, long progress, bool isLevelMax)
{
    public long level { get; set; } = level;

    public long requirement { get; set; } = requirement;

    public long progress { get; set; } = progress;

    public bool isLevelMax { get; set; } = isLevelMax;
}

/// <summary>What granting an item does. A plain one is granted as it is and has no levels.</summary>
public class RuntimeItem(string reference)
{
    public RuntimeItem(BaseEntityDocument record) : this(record.reference) { }

    public readonly string reference = reference;

    public virtual OrderedDictionary<string, long> GetFinalRewards(long quantity) => new() { [reference] = quantity };

    public virtual bool IsLevelledItem() => false;

    public virtual void GetLevelDelta(
        long quantityDelta, bool isPostTransaction, out ItemLevelState beforeState, out ItemLevelState afterState)
    {
        beforeState = FirstLevel();
        afterState = FirstLevel();
    }

    private static ItemLevelState FirstLevel() => new(level: 1, requirement: 1, progress: 0, isLevelMax: false);
}
