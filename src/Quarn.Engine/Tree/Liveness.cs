/*
 * Tests a reference with a property pattern, which fails on null instead of throwing; a Transform
 * goes by its Owner's flag, so a null Owner fails too.
 */
using System.Diagnostics.CodeAnalysis;
using Quarn.Engine.Geometry;

namespace Quarn.Engine.Tree;

/// <summary>Null checks that also count a destroyed thing as absent.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? target) => target is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? target) => target is { Owner.IsDestroyed: false };
}
