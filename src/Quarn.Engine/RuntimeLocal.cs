namespace Quarn.Engine;

/// <summary>
/// Stands in for a mutable static: a value of which each <see cref="EngineRuntime"/> has its own. It survives an in-game
/// reset, but not a relaunch. Keep it in a <c>static readonly</c> field.
/// </summary>
/// <param name="create">Makes the first value, at the first use in each runtime. Without it that is the type's default.</param>
public sealed class RuntimeLocal<T>(Func<T>? create = null)
{
    private readonly int m_slot = RuntimeSlots.Next();

    public T Value
    {
        get => CurrentCell.Value;
        set => CurrentCell.Value = value;
    }

    private Cell CurrentCell => EngineRuntime.Current.Local(m_slot) as Cell ?? CreateCell();

    private Cell CreateCell()
    {
        var cell = new Cell { Value = create is null ? default! : create() };
        EngineRuntime.Current.Local(m_slot) = cell;
        return cell;
    }

    private sealed class Cell
    {
        public required T Value;
    }
}

internal static class RuntimeSlots
{
    private static int s_last = -1;

    public static int Next() => Interlocked.Increment(ref s_last);
}
