/*
 * Checks how ObjectPoolController hands out, takes back and refuses copies of one template, on a
 * bare engine rig instead of the whole game. The constructor starts the pool under a root and
 * loads an empty scene; loading that scene again inside a test makes the pool forget its copies.
 * Tests parent copies to lists from NewList, then destroy one or the other to see what outlives
 * what.
 */
using System.Runtime.CompilerServices;
using Quarn.Game.Core.Pooling;

namespace Quarn.Game.Tests.Core.Pooling;

public sealed class PoolTests : IDisposable
{
    private static readonly Template<Row> s_template = new(_ => Node.Group());

    private readonly EngineRig m_rig = new();
    private readonly ObjectPoolController m_pool = new();

    public PoolTests()
    {
        BareRoot.Start(m_pool);
        SceneLoader.Define("Empty", () => []);
        LoadScene();
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void AReturnedCopyOutlivesItsListAndComesBackPlaced()
    {
        var (first, second) = (NewList(), NewList());
        var row = m_pool.Spawn(s_template, first, first.Transform.WorldPosition, Vector3.Zero, new(2), reparentOnDespawn: true);
        // A newly made copy keeps a scale of one although 2 was passed; the same argument takes
        // effect below, when the copy is reused.
        Assert.Equal(("Row (1)", Vector3.One), (row.Owner.Name, row.Transform.LocalScale));
        m_pool.Despawn(row);
        first.Destroy();
        Assert.False(row.IsActive);

        Assert.Same(row, m_pool.Spawn(s_template, second, new(5, 6, 0), Vector3.Zero, new(2), false));
        Assert.Equal(
            (second, new Vector3(5, 6, 0), new Vector3(2)), (row.Owner.Parent, row.Transform.WorldPosition, row.Transform.LocalScale));
    }

    [Fact]
    public void ACopyReusedUnderItsOwnParentKeepsItsPlace()
    {
        var list = NewList();
        var first = SpawnThree();
        m_pool.Despawn(first);

        // Copies returned in the order 0, 1, 2 come back as 2, 1, 0, while the list's children
        // keep the order in which they were made.
        Assert.Equal(first.Reverse(), SpawnThree());
        Assert.Equal(first.Select(row => row.Owner), list.Children);

        Row[] SpawnThree() => [.. Enumerable.Range(0, 3).Select(_ => m_pool.Spawn(s_template, list, false))];
    }

    [Theory]
    [InlineData(true, "Row (2)")]
    [InlineData(false, null)]
    public void ALimitRefusesUntilACopyComesBackDestroyed(bool isReturned, string? next)
    {
        var list = NewList();
        var row = TrySpawn()!;
        Assert.Null(TrySpawn());

        if (isReturned)
            m_pool.Despawn(row);
        // A copy destroyed after its return frees its place, so a second is made; one destroyed
        // while still out goes on counting against the limit of 1.
        row.Owner.Destroy();
        Assert.Equal(next, TrySpawn()?.Owner.Name);
        Assert.Null(TrySpawn());

        Row? TrySpawn() => m_pool.TrySpawnWithSizeLimit(s_template, list, default, sizeLimit: 1, false);
    }

    [Fact]
    public void WhatNoPoolMadeIsDestroyedAndWhatOutlivedItsPoolCannotGoBack()
    {
        var list = NewList();
        // Kept across scenes, the list carries its row past the load that empties the pool.
        list.KeepAcrossScenes();
        var row = m_pool.Spawn(s_template, list, false);
        LoadScene();

        Assert.Throws<KeyNotFoundException>(() => m_pool.Despawn(row));
        m_pool.Despawn(list);
        Assert.True(list.IsDestroyed);
    }

    [Fact]
    public void ACopyDestroyedWithItsScreenIsNotKeptAlive()
    {
        var copy = SpawnOnAScreenThatCloses();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(copy.IsAlive);
    }

    // Apart, so that nothing of the test's own frame holds the copy; the frames let the scene forget the screen.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SpawnOnAScreenThatCloses()
    {
        var screen = NewList();
        var copy = m_pool.Spawn(s_template, screen, false).Owner;
        screen.Destroy();
        m_rig.Step(3);
        return new(copy);
    }

    private static SceneObject NewList() => new SceneObject("List").AddToScene();

    private void LoadScene()
    {
        SceneLoader.Load("Empty");
        m_rig.Step();
    }

    private sealed class Row : Component;
}
