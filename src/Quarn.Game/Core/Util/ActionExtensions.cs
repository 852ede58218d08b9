namespace Quarn.Game.Core.Util;

/// <summary>Calls callbacks that may be absent. Each form answers whether there was one to call.</summary>
public static class ActionExtensions
{
    public static Action Empty() => static () => { };

    /// <summary>Does nothing: a caller lets go of the callback by dropping its own reference.</summary>
    public static void UnsubscribeAll(this Action? action)
    {
    }

    public static bool SafeInvoke(this Action? action)
    {
        action?.Invoke();
        return action is not null;
    }

    public static bool SafeInvoke<T>(this Action<T>? action, T argument)
    {
        action?.Invoke(argument);
        return action is not null;
    }

    public static bool SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second)
    {
        action?.Invoke(first, second);
        return action is not null;
    }

    public static bool SafeInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 first, T2 second, T3 third)
    {
        action?.Invoke(first, second, third);
        return action is not null;
    }
}
