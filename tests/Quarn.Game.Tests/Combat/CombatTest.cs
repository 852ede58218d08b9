using Quarn.Game.Combat.Actors;

namespace Quarn.Game.Tests.Combat;

/// <summary>A test that adds to its content and then enters a zone, which starts the game.</summary>
public abstract class CombatTest : IDisposable
{
    // A whole number of these is exact in binary, so a timer runs out in the frame in which it should.
    private const float c_frameSeconds = 0.25f;

    private GameRig? m_rig;

    protected TestContent Content { get; } = new();

    protected GameRig Rig => m_rig ??= Content.Start();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        m_rig?.Dispose();
    }

    protected static long HealthOf(FightActorController actor) => actor.actorState.currentHealth;

    protected static EFightActorEvent[] TakeEvents(FightActorController actor) =>
        [.. actor.ConsumeEvents().Select(happened => happened.eventType)];

    protected ZoneRun Enter(string[] scenes, params string[] loadout)
    {
        Content.Zone("cave", scenes);
        return new(Rig, "cave", loadout);
    }

    /// <summary>Against a monster of 1000 health that does nothing.</summary>
    protected ZoneRun Spar(params string[] loadout)
    {
        Content.Monster("dummy", 1000);
        return Enter(["dummy_fight", "dummy_fight", "dummy_fight"], loadout);
    }

    protected void Wait(double seconds) => Rig.Run(seconds, c_frameSeconds);

    protected void Apply(string buff, FightActorController target, long level = 0) =>
        target.ApplyBuff(Rig.Game.dataCacheController.buffsCache.FindOrCreate(buff)!, level);
}
