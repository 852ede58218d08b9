namespace Quarn.Game.UI.Anim;

/// <summary>
/// Plays tweens one after another; they must not also be added to the controller. Each takes a frame longer than its
/// duration, so unless the chain is given spare time of its own, its clock runs out first and jumps the rest to their ends.
/// </summary>
/// <param name="duration">The spare time, to which every member's duration and delay are added.</param>
public sealed class BrelkAnimChain(float duration, float startDelay = 0) : BrelkAnimBase(duration, startDelay)
{
    private List<BrelkAnimBase> m_chain = [];
    private int m_index;

    public void Append(params ReadOnlySpan<BrelkAnimBase> tweens)
    {
        foreach (var tween in tweens)
        {
            m_chain.Add(tween);
            Duration += tween.Duration + tween.StartDelay;
        }
    }

    public override bool Update(float deltaTime)
    {
        if (!base.Update(deltaTime))
            return false;

        if (m_chain.Count == 0)
        {
            EngineLog.Warning("Warning: an empty BrelkAnimChain was added!");
            SkipAnimation();
            return false;
        }

        var member = m_chain[m_index];
        var applied = member.Update(deltaTime);
        if (!member.IsComplete())
            return applied;

        if (member.HasBeenSkipped())
            OnFinalize();

        if (++m_index >= m_chain.Count && loop)
        {
            m_index = 0;
            m_chain.ForEach(static each => each.ResetAnimation());
            return true;
        }

        if (m_index >= m_chain.Count && !complete)
            OnFinalize();
        return applied;
    }

    public override void OnFinalize()
    {
        // By index, and the count read anew: a member's callback may stop this chain again, which ends the members after
        // it and empties the list before this loop gets to them.
        for (var i = 0; i < m_chain.Count; i++)
            m_chain[i].SkipAnimation();
        m_chain.Clear();
        base.OnFinalize();
    }
}
