using BenchmarkDotNet.Attributes;
using Quarn.Game.Data.Records.Fighting;
using Quarn.Harness;
using Quarn.Harness.Fixtures;

namespace Quarn.Benchmarks;

/// <summary>The whole game in a fight that never ends: two monsters, buffs, a cast under way, and a button that is held.</summary>
[MemoryDiagnoser]
public class FightBenchmarks
{
    private const long c_bottomless = 1_000_000_000_000;

    private GameRig m_rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_rig = Arena.Content("swarm")
            .Edit<RDMonster>(Arena.Crawler, crawler => crawler.health = c_bottomless)
            .Edit<RDAbility>("Molten Bite", bite => bite.enemyEffects = ["Molten Bite_damage", "Burning"])
            .Edit<RDAbility>(Arena.Shot, shot =>
            {
                (shot.ammo, shot.levellableCooldownInSeconds, shot.cooldownInSeconds, shot.castTimeInSeconds) = (null, null, 0, 0.25f);
                (shot.enemyEffects, shot.friendlyEffects) = ([Arena.Shot + "_damage", "Burning"], ["salve", "Plated"]);
            })
            .Heal("salve", 10).Start();
        m_rig.Equip(Arena.Loadout);
        m_rig.EnterZone();
        m_rig.Press(Arena.Shot);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (m_rig.Game.zoneController.currentZoneState is not { runFinalized: false })
            throw new InvalidOperationException("The fight ended, so it was not a fight that was measured.");
        m_rig.Dispose();
    }

    /// <summary>Budget: 1 ms. Four hits and four heals float up each second.</summary>
    [Benchmark]
    public void UpdateAndLayout()
    {
        m_rig.MakeCurrent();
        m_rig.Runtime.RunFrame(EngineRig.FrameSeconds);
    }
}
