/*
 * Checks what the power machine draws for a given game state: the orb and its cube, particles,
 * moons, rate rings, upgrade glow and runes. Most tests start the Foundry content, give items or
 * hold the button, step the game and then count or measure the components that Shown finds below
 * the power button. Shown skips inactive components, so its counts are of what is switched on. The
 * rune test drives its component directly in a bare engine rig, with no game around it.
 */
using Quarn.Engine.Drawing.Solids;
using Quarn.Game.Production.Screens.Machine;
using Quarn.Game.Production.Screens.Machine.Dial;
using Quarn.Game.Production.Screens.Machine.Orbits;
using Quarn.Game.UI.Shell;

namespace Quarn.Game.Tests.Production.Screens;

public sealed class MachineVisualsTests
{
    /// <summary>
    /// The capacity of 1,000,000 leaves room for the thousands of power that some cases hold, and
    /// the long sustain keeps the machine running after a hold has ended.
    /// </summary>
    private static TestContent Foundry() =>
        new TestContent().Recipe("power", [], capacity: 1_000_000, speed: 2).Upgradable("power_sustain_time", 600);

    /// <summary>
    /// The camera comes 2 nearer with each level up to 8: level 4 gives -55 + 2 * 4 = -47, and
    /// level 8 gives -39. Level 30 shows that the camera stays there and that the squares end at
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, -55)]
    [InlineData(1, 1, 2, -53)]
    [InlineData(4, 1, 7, -47)]
    [InlineData(8, 1, 11, -39)]
    [InlineData(30, 1, 12, -39)]
    public void TheOrbGrowsWithTheStore(int level, int cubes, int squares, float cameraZ)
    {
        using var rig = Foundry().Start();
        rig.Step();
        rig.Give("power_maxCapacity", level);
        rig.Step(2);

        Assert.Equal((cubes, squares), (Shown<Cube>(rig).Count, Shown<Square>(rig).Count));
        Assert.Equal(cameraZ, Shown<PerspectiveView>(rig)[0].Camera!.LocalPosition.Z);
    }

    [Fact]
    public void TheCubeTurnsFasterAndBrighterUnderPower()
    {
        using var rig = Foundry().StartWith("power_maxCapacity").Start();
        rig.Step(2);
        var (cube, view) = (Shown<Cube>(rig)[0].Transform, Shown<PerspectiveView>(rig)[0]);
        // The idle values must be taken before the hold, as they are the base of both ratios
        // below.
        var (idleTurn, idleBloom) = (Travel(), view.Bloom);

        rig.Hold(nameof(PowerButton), 2);

        Assert.InRange(Travel() / idleTurn, 3, 8);
        Assert.Equal(2 * idleBloom, view.Bloom, 0.001);

        // Adds up how far the direction (1, 1, 1) moves in each of 1,200 frames. Comparing only
        // the first and last frame would lose whole turns, and TransformNormal leaves the cube's
        // position out of the measure.
        float Travel() => Enumerable.Range(0, 1200).Sum(_ =>
        {
            var before = Vector3.TransformNormal(Vector3.One, cube.LocalToParent);
            rig.Step();
            return Vector3.Distance(before, Vector3.TransformNormal(Vector3.One, cube.LocalToParent));
        });
    }

    /// <summary>
    /// The count does not follow the percentage evenly: 1 and just over 300 both give 7, 450 gives
    /// 9 and 1,500 gives 15, while a boost of 0.5 shows none.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1, 7)]
    [InlineData(450, 9)]
    [InlineData(300.00001, 7)]
    [InlineData(1_500, 15)]
    public void ABoostOfPowerShowsAsParticles(double percent, int particles)
    {
        using var rig = Foundry().Start();
        rig.Game.speedBoosterController.AwardGlobalSpeedBoost("boost", 60, percent, "test");
        rig.Step(2);

        Assert.Equal(particles, Shown<PowerOrb>(rig)[0].Owner.GetInChildren<ParticleEmitter>()!.MaxParticles);
    }

    [Fact]
    public void EachOtherRecipeGetsAMoonThatShowsItsStoreAndItsAutomation()
    {
        using var rig = Foundry().Recipe("iron", [("power", 1)], sustainSeconds: 60).Start();
        rig.Step(2);
        Assert.Empty(Shown<Ball>(rig));

        rig.Give("iron_recipe");
        rig.Step(2);
        var moon = Assert.Single(Shown<Ball>(rig));
        var (dim, small) = (moon.Color, moon.Transform.WorldScale.X);
        Assert.Empty(Shown<Polyline>(rig));

        rig.Give("iron_maxCapacity", 40);
        rig.Give("iron", 4_100);
        // Half of the 60 s sustain is left, which puts the factor 0.5 into the expected opacity of
        // the line: 0.5 * (1 / 12 + 0.3) is about 0.19.
        rig.Game.inventoryController.FindOrCreateItem<RecipeItem>("iron_recipe")!.remainingSustainTime = 30;
        rig.Step(2);
        // Colour and size are compared with those of the empty moon taken earlier, so the checks
        // hold for any base colour or scale. An empty store shows 0.7 of the brightness and 0.3 /
        // 2 of the size.
        Assert.Equal(0.7, dim.R / moon.Color.R, 0.001);
        Assert.Equal(2 / 0.3, moon.Transform.WorldScale.X / small, 0.01);
        Assert.Equal(0.5 * (1 / 12.0 + 0.3), Assert.Single(Shown<Polyline>(rig)).Gradient.Evaluate(0).A, 0.01);
    }

    // The save of a player who gained a recipe before holds it as the game opens, and the orb binds its moon at its own start.
    [Fact]
    public void AGameThatOpensWithAnotherRecipeOwnedShowsItsMoonAtOnce()
    {
        using var rig = Foundry().Recipe("iron", [("power", 1)]).Start();
        rig.Give("iron_recipe");
        rig.Relaunch();
        rig.Step(2);
        Assert.Single(Shown<Ball>(rig));
    }

    /// <summary>
    /// Holding 80 and 81 sit on either side of a step: one more power brings the camera from size 8
    /// to 7 but leaves the particle counts alone.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 2, 0)]
    [InlineData(80, 8, 4, 3)]
    [InlineData(81, 7, 4, 3)]
    [InlineData(5_001, 2, 7, 6)]
    public void ParticlesThickenAndComeCloserWithThePowerHeld(long held, float size, int core, int balls)
    {
        using var rig = Foundry().StartWith("power", held).Start();
        rig.Run(10);

        var camera = Shown<OrthographicView>(rig)[0];
        Assert.Equal(size, camera.Size, 0.01);
        // The first emitter is left out of the comparison, and the second must stay at 0 whatever
        // is held.
        Assert.Equal(
            [0, core, balls], camera.Owner.GetAllInChildren<ParticleEmitter>().Skip(1).Select(system => system.MaxParticles));
    }

    [Fact]
    public void RingsFillFromTheOutsideInAsTheRateRises()
    {
        using var rig = Foundry().Start();
        // Rounds to two decimals, so that the fills can be compared exactly with the listed
        // values.
        float[] Fills() =>
            [.. Shown<PowerRadialAnimation>(rig).Select(ring => MathF.Round(ring.Owner.Get<Image>()!.FillAmount, 2))];

        rig.Hold(nameof(PowerButton), 2);
        Assert.Equal([0.67f, 0, 0, 0], Fills());

        // The higher rate fills the first ring and spills into the second. An inner ring stays at
        // 0 until the one before it is full.
        rig.Give("power_cyclesPerSecond", 15);
        rig.Step(2);
        Assert.Equal([1, 0.51f, 0, 0], Fills());
    }

    [Fact]
    public void ABonusThatCutsAnotherShortStillLeavesTheGlowItsColour()
    {
        using var rig = Foundry().Start();
        var shell = rig.FindAll<ConstructionViewController>()[0];
        var images = Shown<PowerView>(rig)[0].Owner.GetAllInChildren<Image>().ToList();
        var (glow, wave) = (images[0], images[1]);
        var color = glow.Color;

        shell.ShowUpgradeEffect(0, isBonus: true);
        rig.Run(0.3);
        Assert.NotEqual(color, glow.Color);
        // The second bonus starts 0.3 s into the first, while the glow is still tinted. If it took
        // that tint for the resting colour, the glow would never get its own colour back.
        shell.ShowUpgradeEffect(1, isBonus: true);
        rig.Run(2);

        Assert.Equal((color, 15, 0), (glow.Color, glow.Transform.LocalScale.X, wave.Transform.LocalScale.X));
    }

    /// <summary>
    /// The rate of 20 is above both the threshold of 5 and the full-speed rate of 10, so the linear
    /// rune turns 90 degrees in its one second. Opacity grows by 0.5 a second, from clear to 0.5.
    /// The first update, at rate 0, must report the rune as not visible.
    /// </summary>
    [Theory]
    [InlineData(ERuneSpinAnimationType.Linear, 90)]
    [InlineData(ERuneSpinAnimationType.EaseInOut, -45)]
    public void ARuneTurnsAndFadesInWithTheRate(ERuneSpinAnimationType type, float angleAfterASecond)
    {
        using var rig = new EngineRig();
        var image = new SceneObject().AddToScene().Add(new Image { Color = Color.Clear });
        var rune = image.Owner.Add(new RuneAnimation(image)
        {
            m_spinAnimationType = type,
            m_spinLeft = true,
            m_maxSpinSpeed = 90,
            m_maxSpinPowerPerSecond = 10,
            m_visibleThresholdPowerPerSecond = 5,
            m_opacityIncreaseRate = 0.5f,
        });
        rig.Step();

        Assert.False(rune.UpdateRune(1, isPressed: false, currentPowerPerSecond: 0));
        Assert.True(rune.UpdateRune(1, isPressed: false, currentPowerPerSecond: 20));
        Assert.Equal((angleAfterASecond, 0.5f), (image.Transform.LocalEulerAngles.Z, image.Color.A));
    }

    private static List<T> Shown<T>(GameRig rig) where T : Component =>
        [.. rig.Find(nameof(PowerButton)).GetAllInChildren<T>().Where(component => component.IsActive)];
}
