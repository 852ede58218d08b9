/*
 * Checks when tweens and chains run their callbacks, by writing each one into a text and comparing
 * the whole text. A tween writes "<" when it starts, its name and value for each update, and ">"
 * when it completes; a chain writes "!" when it completes. Play adds a tween to the animator and
 * updates it directly, without running frames of the rig. The record grows through a whole test,
 * so a test that plays more than once clears it in between.
 */
using Quarn.Game.UI.Anim;

namespace Quarn.Game.Tests.UI.Anim;

/// <summary>Each step is a quarter of a second, and ends its line of the record with a bar.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly EngineRig m_rig = new();
    private readonly BrelkAnim m_anim = new();
    private string m_record = "";

    public void Dispose() => m_rig.Dispose();

    /// <summary>
    /// Values run from 0 to 4, so a duration of 1 gives a1 to a4 in four steps, and completion
    /// takes a fifth. A delay of 0.5 leaves the first step empty and shows a0 on the second. A
    /// duration shorter than a step goes straight to a4. A loop starts over at a0 with no new start
    /// or completion. A duration of zero or NaN only completes, with neither a start nor a value.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "<a1|a2|a3|a4|>|||")]
    [InlineData(0.5f, 0.5f, false, "|<a0|a2|a4|>|||")]
    [InlineData(0.1f, 0, false, "<a4|>||||||")]
    [InlineData(0.5f, 0.25f, true, "<a0|a2|a4|a0|a2|a4|a0|")]
    [InlineData(0, 0, false, ">|||||||")]
    [InlineData(float.NaN, -1, false, ">|||||||")]
    public void ATweenCompletesTheStepAfterItsLastValue(float duration, float delay, bool loops, string record)
    {
        var tween = Tween("a", duration, delay);
        tween.Loop(loops);

        Assert.Equal(record, Play(tween, 7));
    }

    [Fact]
    public void PausingStoppingAndSkippingRunTheRightCallbacksOnce()
    {
        var (stopped, skipped) = (Tween("a", 1), Tween("b", 1));
        stopped.Pause();
        Play(stopped, 1);
        stopped.Stop();
        stopped.Stop();
        skipped.SkipAnimation();

        // The paused tween writes nothing in its step. Its first stop writes ">" alone and the
        // second nothing, while skipping writes "<>"; playing the skipped tween afterwards adds
        // only the bar.
        Assert.Equal("|><>|", Play(skipped, 1));
    }

    /// <summary>
    /// Each member needs an extra step to complete, so two members of half a second take six steps.
    /// With no spare time the chain ends on the fifth, and b completes after b2 without showing b4.
    /// The looping chain plays a again with neither "&lt;" nor "!".
    /// </summary>
    [Theory]
    [InlineData(1, false, "<a2|a4|>|<b2|b4|>!||")]
    [InlineData(0, false, "<a2|a4|>|<b2|>!|||")]
    [InlineData(1, true, "<a2|a4|>|<b2|b4|>|a2|")]
    public void AChainPlaysItsMembersUntilItsOwnClockRunsOut(float spareTime, bool loops, string record)
    {
        var chain = Chain(spareTime, Tween("a", 0.5f), Tween("b", 0.5f));
        chain.Loop(loops);

        Assert.Equal(record, Play(chain, 7));
    }

    [Fact]
    public void AChainEndsWhenItIsEmptyOrAMemberIsSkippedOrStopsIt()
    {
        Assert.Equal("!|", Play(Chain(1), 1));

        var member = Tween("a", 1);
        member.SkipAnimation();
        // Skipping has already written its own marks, which are not part of what the chain does.
        m_record = "";
        Assert.Equal("<>!|", Play(Chain(1, member, Tween("b", 1)), 1));

        var chain = Chain(1, member = Tween("a", 0.25f), Tween("b", 1));
        // This replaces a's own ">", so the "<>" in the record belongs to b: it shows no value,
        // yet its start and completion run before the chain's "!".
        member.SetOnComplete(chain.Stop);
        m_record = "";
        Assert.Equal("<a4|<>!||", Play(chain, 3));
    }

    [Fact]
    public void AChainThatStopsItselfAsItStartsEndsTheChainAroundIt()
    {
        var inner = Chain(1, Tween("b", 0.5f));
        // The stop comes from within the start callback. The first "<>!" is b and the inner chain,
        // the second is c and the outer one, and all of it happens before the first bar.
        inner.SetOnStart(inner.Stop);

        // Emptied by its stop, it is then taken for an empty chain, which ends skipped, and a skipped member ends its chain.
        Assert.Equal("<>!<>!||||", Play(Chain(1, inner, Tween("c", 0.5f)), 4));
        Assert.Single(m_rig.Log.Warnings, "Warning: an empty BrelkAnimChain was added!");
    }

    [Fact]
    public void CallbacksThatThrowHoldNothingUpAndOneMayAddATween()
    {
        m_rig.Log.Expect<InvalidOperationException>();
        var (first, second) = (Tween("a", 0.25f), Tween("b", 0.25f));
        first.SetOnStart(() => throw new InvalidOperationException("no start"));
        // A tween added from a callback waits for the next step: a completes in the second step
        // and b starts in the third.
        first.SetOnComplete(() => m_anim.AddAnimation(second));
        second.SetOnComplete(() => throw new InvalidOperationException("no end"));
        m_anim.AddAnimation(first);

        // Play needs a tween of its own to add. This one has no value callback and outlasts the
        // four steps, so it leaves no mark.
        Assert.Equal("a4||<b4||", Play(m_anim.GenerateFloatAnimation(0, 1, 9, null), 4));
        Assert.Contains("BrelkAnim OnStart: no start", m_rig.Log.Warnings);

        // Of the start, the message alone; of the completion, the exception whole, where it was thrown too.
        var completion = m_rig.Log.Warnings.Last();
        Assert.StartsWith("BrelkAnim OnComplete: System.InvalidOperationException: no end", completion);
        Assert.Contains(nameof(CallbacksThatThrowHoldNothingUpAndOneMayAddATween), completion);
    }

    private BrelkAnimFloat Tween(string name, float duration, float delay = 0) => m_anim.GenerateFloatAnimation(
        0, 4, duration, value => m_record += name + value, () => m_record += "<", () => m_record += ">", delay);

    private BrelkAnimChain Chain(float spareTime, params BrelkAnimBase[] members)
    {
        var chain = new BrelkAnimChain(spareTime);
        chain.Append(members);
        chain.SetOnComplete(() => m_record += "!");
        return chain;
    }

    /// <summary>
    /// Returns everything recorded since the last reset, not only what these steps added.
    /// </summary>
    private string Play(BrelkAnimBase tween, int steps)
    {
        m_anim.AddAnimation(tween);
        for (var i = 0; i < steps; i++)
        {
            m_anim.Update(0.25f);
            m_record += "|";
        }
        return m_record;
    }
}
