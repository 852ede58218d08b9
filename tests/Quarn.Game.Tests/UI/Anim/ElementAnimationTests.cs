/*
 * Runs tweens and the components built on them against a real scene object, and reads back its
 * transform, colours and fill after a chosen time. The constructor starts the animator with
 * BareRoot, after which stepping the rig moves the tweens; only the allocation check calls the
 * animator's Update itself. The tests share one element, and m_completions counts the completion
 * callbacks that were handed Complete. Run advances in fixed steps to a moment, while Sample reads
 * a value after each frame.
 */
using Quarn.Game.Tests.Core;
using Quarn.Game.UI.Anim;
using Quarn.Game.UI.Anim.Components;
using Quarn.Game.UI.Widgets;

namespace Quarn.Game.Tests.UI.Anim;

public sealed class ElementAnimationTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order of declaration, so the rig exists before the animator and
    /// the element are created.
    /// </summary>
    private readonly EngineRig m_rig = new();
    private readonly BrelkAnim m_anim = new();
    private readonly SceneObject m_element = new SceneObject("Element").AddToScene();
    private int m_completions;

    public ElementAnimationTests()
    {
        BareRoot.Start(m_anim);
        Run(1);
    }

    private Transform Placement => m_element.Transform;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void TheChannelsOfATweenMoveInStep()
    {
        // Angles are eased as plain numbers, so 350 to 10 passes through 180 instead of taking the
        // short way across 0.
        Placement.LocalEulerAngles = new(0, 0, 350);
        var tween = m_anim.GenerateTranslate(m_element, new(20, 0), new(100, 40), 1);
        tween.ScaleLocal(Vector3.One, new(3));
        tween.RotateLocal(new(0, 0, 10));
        m_anim.AddAnimation(tween);

        Run(0.5);
        Assert.Equal((new(60, 20, 0), new(2), 180), (Placement.LocalPosition, Placement.LocalScale, Placement.LocalEulerAngles.Z));
        // Stopping takes every channel to its end value at once, with no further step.
        tween.Stop();
        Assert.Equal((new(100, 40, 0), new(3), 10), (Placement.LocalPosition, Placement.LocalScale, Placement.LocalEulerAngles.Z));
    }

    [Fact]
    public void APathTakesItsTimeForEachPoint()
    {
        // The time counts for each point and not for each leg: four points at 0.25 take one
        // second. Half of that is 1.5 of the three legs, so the element is midway between 10 and
        // 30.
        m_anim.AnchoredTranslatePath(m_element, [new(0), new(10), new(30), new(90)], 0.25f);

        Run(0.5);
        Assert.Equal(new(20), Placement.AnchoredPosition);
        Run(0.5);
        Assert.Equal(new(90), Placement.AnchoredPosition);
    }

    [Fact]
    public void WithoutADurationAMoveStaysAtItsStartButAColourArrives()
    {
        var image = m_element.Add<Image>();
        m_anim.Translate(m_element, new(1, 2), new(50, 50), 0);
        m_anim.ChangeColor(image, Color.Red, 0);
        // After the same single step the move still shows its start, (1, 2), while the colour has
        // already reached its end.
        m_rig.Step();

        Assert.Equal((new(1, 2, 0), Color.Red), (Placement.LocalPosition, image.Color));
    }

    [Fact]
    public void AfterADelayAColourWithoutADurationShowsItsTimeForAFrameAndThenArrives()
    {
        var image = new SceneObject().AddToScene().Add(new Image { Color = Color.White });
        m_anim.ChangeColor(image, Color.Red, 0, startDelay: 0.1f);
        List<Color> shown = [];
        for (var frame = 0; frame < 4; frame++)
        {
            // Two frames of 0.05 use up the delay of 0.1. In the second, all four channels, alpha
            // included, hold the tween's time of zero; red follows a frame later and stays.
            m_rig.Step(1, 0.05f);
            shown.Add(image.Color);
        }

        Assert.Equal([Color.White, new(0, 0, 0, 0), Color.Red, Color.Red], shown);
    }

    [Fact]
    public void ColoursAndFillsEaseToTheirEnds()
    {
        var image = m_element.Add(new Image { Color = new(1, 0.5f, 0), FillAmount = 0.5f });
        var outline = m_element.Add<Outline>();
        m_anim.FadeOut(image, 1);
        m_anim.ChangeColor(outline, Color.Black, Color.White, 1);
        var fill = m_anim.GenerateFillImage(image, 1, 1);
        m_anim.AddAnimation(fill);

        Run(0.5);
        // At half time the fade has changed only the alpha, from 1 to 0.5, and the fill has gone
        // from 0.5 to 0.75.
        Assert.Equal((new(1, 0.5f, 0, 0.5f), Color.Grey, 0.75f), (image.Color, outline.EffectColor, image.FillAmount));
        fill.Stop();
        // Stopping the fill takes it to 1 but leaves the fade on the same image halfway, because
        // each tween ends on its own.
        Assert.Equal((1, 0.5f), (image.FillAmount, image.Color.A));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void ADestroyedTargetCompletesItsTweensButASwitchedOffOneDropsAllButItsFill(bool destroys, int completions)
    {
        var image = m_element.Add<Image>();
        m_anim.Scale(m_element, Vector3.One, Vector3.Zero, 1, Complete);
        m_anim.FadeOut(image, 1, Complete);
        m_anim.FillImage(image, 0, 1, Complete);

        if (destroys)
            m_element.Destroy();
        else
            m_element.SetActive(false);
        Run(2);

        // A destroyed element completes all three tweens. A switched-off one completes only the
        // fill, and the callbacks of the scale and the fade are not run.
        Assert.Equal(completions, m_completions);
        // Both tweens were heading for zero, so values above 0.8 after two seconds show that
        // ending this way does not write the end value.
        Assert.True(Placement.LocalScale.X > 0.8f && image.Color.A > 0.8f);
    }

    [Fact]
    public void WithoutATargetATweenEndsAndWarnsAgainAtTheEndIfItWouldHaveColoured()
    {
        m_anim.ChangeColor((Graphic?)null, Color.Red, 1, Complete);
        m_anim.ChangeColor((Outline?)null, Color.Black, Color.Red, 1, Complete);
        m_anim.FillImage(null, 1, 1, Complete);
        Run(2);

        Assert.Equal(3, m_completions);
        // The two colour tweens warn twice each and the fill once, though all three complete.
        Assert.Equal([2, 2, 1], ((string[])["Graphic", "Outline", "Image"]).Select(kind =>
            m_rig.Log.Warnings.Count(warning => warning.Contains($"trying to animate null {kind}: "))));
    }

    [Fact]
    public void ABounceSwellsAndSettles()
    {
        // The swell takes 0.25 seconds and the return 0.5. The callback belongs to the pair, so it
        // counts once and not once for each half.
        m_anim.BounceScale(m_element, Vector3.One, new(1.5f), 0.25f, 0.5f, Complete);

        Run(0.25);
        Assert.Equal(new(1.5f), Placement.LocalScale);
        Run(1);
        Assert.Equal((Vector3.One, 1), (Placement.LocalScale, m_completions));
    }

    [Fact]
    public void WobblesAndShakesEndExactlyAtRest()
    {
        var rest = Placement.AnchoredPosition = new(7, 9);
        var view = m_element.Add<AnimationView>();
        view.PlayXYShake();
        m_rig.Step();
        Assert.NotEqual(rest.Y, Placement.AnchoredPosition.Y);

        // Starting another animation puts the element back at rest before it begins, which is
        // checked before any frame has run. Without that, the new wobble would take the shaken
        // position as its rest.
        view.PlayXPingPong();
        Assert.Equal(rest, Placement.AnchoredPosition);
        var offsets = Sample(28, () => Placement.AnchoredPosition - rest);
        Assert.All(offsets, offset => Assert.True(offset is { X: >= -50 and <= 50, Y: 0 }));
        // Both sides must be reached, so a wobble that only swings one way fails.
        Assert.True(offsets.Min(offset => offset.X) < -35 && offsets.Max(offset => offset.X) > 35);

        view.PlayXYShake(isInterrupt: false);
        Run(1);
        Assert.Equal(rest, Placement.AnchoredPosition);
    }

    [Fact]
    public void ADodgeCutsTheOneBeforeItShortAndReturns()
    {
        var view = m_element.Add<AnimationView>();
        view.PlayMoveToAndBack(new(45, 0), 0.25f, 0.25f);
        Run(0.25);
        Assert.Equal(45, Placement.LocalPosition.X);

        // The second dodge begins while the element is 45 away. It must return to 0 first, or it
        // would later come back to 45 instead of to its rest.
        view.PlayMoveToAndBack(new(-45, 0), 0.25f, 0.25f);
        Assert.Equal(0, Placement.LocalPosition.X);
        Run(1);
        Assert.Equal(Vector3.Zero, Placement.LocalPosition);
    }

    [Fact]
    public void APulseGoesOnWithoutAllocatingUntilItIsDestroyed()
    {
        // This pulse is given no target and must leave its own object's scale at 1.
        var untargeted = new SceneObject("Untargeted").AddToScene();
        untargeted.Add<PulsingAnimation>();
        var pulse = m_element.Add(new PulsingAnimation { m_targetTransform = Placement });
        Run(10);
        var sizes = Sample(70, () => (Placement.LocalScale.X, untargeted.Transform.LocalScale.X));
        // The exact minimum and maximum must turn up among the sampled frames, so the pulse
        // reaches both of its ends.
        Assert.Equal((0.75f, 1), (sizes.Min(size => size.Item1), sizes.Max(size => size.Item1)));
        Assert.All(sizes, size => Assert.Equal(1, size.Item2));

        // The pulse has been running for a while by now, so the count leaves out what starting it
        // allocates. Calling Update directly also keeps the rest of a frame out of the
        // measurement.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            m_anim.Update(0.1f);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        pulse.DestroyComponent();
        // One distinct value in twenty frames means that the scale stays where it was when the
        // component was destroyed.
        Assert.Single(Sample(20, () => Placement.LocalScale.X).Distinct());
    }

    [Fact]
    public void ADelayedBarWaitsThenSinksButJumpsUp()
    {
        var bar = m_element.Add(new DelayedProgressBar(m_element.Add<Image>()) { m_followDelay = 0.5f });
        bar.Initialize(1);
        bar.SetFillAmountDelayed(0.9f);
        Assert.Equal(1, FillAfter(0.5));

        bar.SetFillAmountDelayed(0.4f);
        // The second drop does not begin a new wait: 0.25 seconds after it the bar has already
        // sunk from 1 to 0.75.
        Assert.Equal([0.75f, 0.4f], new[] { FillAfter(0.25), FillAfter(1) });
        bar.SetFillAmountDelayed(0.9f);
        // A rise waits the half second too, but then covers the whole way from 0.4 to 0.9 within
        // one step.
        Assert.Equal([0.4f, 0.9f], new[] { FillAfter(0.5), FillAfter(0.125) });

        // Each call advances the clock before it reads, so the calls in the arrays above are
        // successive moments and their order matters.
        float FillAfter(double seconds)
        {
            Run(seconds);
            return bar.fillAmount;
        }
    }

    private void Complete() => m_completions++;

    /// <summary>
    /// Steps of 0.125 add up without rounding in binary, so the tests can land on quarters and
    /// halves of a second and compare exactly.
    /// </summary>
    private void Run(double seconds) => m_rig.Run(seconds, 0.125f);

    /// <summary>
    /// The spread runs the query at once, so the frames have been stepped by the time this returns.
    /// </summary>
    private List<T> Sample<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        m_rig.Step();
        return read();
    })];
}
