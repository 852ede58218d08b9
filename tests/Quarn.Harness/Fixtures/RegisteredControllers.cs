using System.Reflection;
using Quarn.Game.Core.Root.Lifecycle;

namespace Quarn.Harness.Fixtures;

/// <summary>What a root has registered, in the order of every lifecycle call. The game itself keeps the list to the root.</summary>
public static class RegisteredControllers
{
    private static readonly FieldInfo s_list =
        typeof(BrelkCore).GetField("m_baseControllers", BindingFlags.NonPublic | BindingFlags.Instance)!;

    public static IReadOnlyList<BrelkController> Of(BrelkCore root) => (List<BrelkController>)s_list.GetValue(root)!;
}
