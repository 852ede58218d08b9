namespace Quarn.Game.UI.Anim;

/// <summary>
/// Plays tweens one after another; they must not also be added to the controller. Each takes a frame longer than its
/// duration, so unless the chain is given spare time of its own, its clock runs out first and jumps the rest to their ends.
/// </summary>
/// <param name="duration">The spare time, to which every member's duration and delay are added.</param>
public sealed class BrelkAnimChain(float duration, float startDelay = 0) : BrelkAnimBase(duration, startDelay)
{
    private List<BrelkAnimBase> chain = [];
    private int index;

    public void Append(params ReadOnlySpan<BrelkAnimBase> tweens)
    {
        foreach (var tween in tweens)
        {
            chain.Add(tween);
            Duration += tween.Duration + tween.StartDelay;
        }
    }

    public override bool Update(float deltaTime)
    {
        if (!base.Update(deltaTime))
            return false;

        if (chain.Count == 0)
        {
            EngineLog.Warning("Warning: an empty BrelkAnimChain was added!");
            SkipAnimation();
            return false;
        }

        var member = chain[index];
        var applied = member.Update(deltaTime);
        if (!member.IsComplete())
            return applied;

        if (member.HasBeenSkipped())
            OnFinalize();

        if (++index >= chain.Count && loop)
        {
            index = 0;
            chain.ForEach(static each => each.ResetAnimation());
            return true;
        }

        if (index >= chain.Count && !complete)
            OnFinalize();
        return applied;
    }

    public override void OnFinalize()
    {
        foreach (var member in chain)
            member.SkipAnimation();
        chain.Clear();
        base.OnFinalize();
    }
}
