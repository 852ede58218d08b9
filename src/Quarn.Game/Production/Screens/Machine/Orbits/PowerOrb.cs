/*
 * Keeps the orb in step with the game by polling it every frame. The boost is read first, because
 * the cube's spin and bloom use the percentage it stores; then the cube is updated and turned, and
 * the orbiters take their share of that turn. The m_previous fields hold what was last applied, so
 * particles, squares, camera and recipe bindings are redone when their source changes. Bloom and
 * spin are worked out afresh each frame.
 */
using Quarn.Engine.Drawing.Solids;

namespace Quarn.Game.Production.Screens.Machine.Orbits;

/// <summary>
/// The cube at the heart of the machine, which grows with the power store and carries an orbiter for each other recipe.
/// </summary>
public sealed partial class PowerOrb : Component
{
    private const double c_maxBoosterPercentToConsider = 2000;
    private const float c_minPowerBloom = 12;
    private const float c_maxPowerBloom = 24;
    private const float c_minBoosterBloom = 2.5f;
    private const float c_maxBoosterBloom = 6;
    private const float c_viewBloomPerUnit = 0.014f;
    private const float c_minBoosterSpinMultiplier = 0.5f;
    private const float c_maxBoosterSpinMultiplier = 1.5f;
    private const int c_minBoosterParticles = 7;
    private const int c_maxBoosterParticles = 15;
    private const float c_minSpinMultiplier = 0.2f;
    private const float c_initialSpinMultiplier = 0.7f;
    private const float c_spinMultiplierIncrement = 0.044f;
    private const float c_initialCamPos = -55;
    private const float c_camPosIncrement = 2;
    private const int c_lastCameraLevel = 8;
    private const float c_orbitterIndexExponent = 0.35f;
    private const float c_orbitterRotationMultiplier = 0.25f;

    private readonly List<SceneObject> m_innerSquares = [];
    private readonly List<SceneObject> m_outerSquares = [];
    private readonly List<RecipeOrbitter> m_recipeOrbitters = [];
    private PerspectiveView m_view = null!;
    private Transform m_camera = null!;
    private Transform m_cube = null!;
    private ParticleEmitter m_boostParticles = null!;

    private ConstructionController m_constructionController = null!;
    private SpeedBoosterController m_speedBoosterController = null!;
    private Recipe m_powerRecipe = null!;
    private RecipeItem m_powerItem = null!;
    /// <summary>
    /// Scales the turn of every frame, whereas m_currentSpinMultiplier scales the speeds as they
    /// are drawn.
    /// </summary>
    private float m_spinMultiplier = 1;
    private float m_currentSpinMultiplier = c_initialSpinMultiplier;
    private float m_boosterBloomPower;
    /// <summary>
    /// No real percentage or level is expected to match -1, so the first frame applies both.
    /// </summary>
    private double m_previousSpeedUpPercent = -1;
    private long m_previousEvolutionLevel = -1;
    private int m_previousRecipeCount = -1;

    /// <summary>
    /// 500 percent gives 0.25. It reads the stored percentage, which must therefore be set before
    /// this is used.
    /// </summary>
    private double BoosterShare => m_previousSpeedUpPercent / c_maxBoosterPercentToConsider;

    protected override void OnStarted()
    {
        var game = QuarnGame.Get();
        (m_constructionController, m_speedBoosterController) = (game.constructionController, game.speedBoosterController);
        (m_powerRecipe, m_powerItem) = (m_constructionController.powerRecipe, m_constructionController.powerRecipeItem);
        // The lists were filled by the template, so the orbiters can be turned and bound here,
        // once the controllers above are known.
        StartTumbling();
        SetupRecipeOrbittersRandomRotation();
        InitializeRecipeOrbitters();
    }

    protected override void OnFrame()
    {
        UpdateSpeedBoost();
        UpdateCube();
        UpdateRecipeOrbitters();
    }

    private void UpdateSpeedBoost()
    {
        var percent = m_speedBoosterController.GetSpeedUpPercentForRecipeWithoutPrestigeBoost(m_powerRecipe);
        if (percent == m_previousSpeedUpPercent)
            return;

        m_previousSpeedUpPercent = percent;
        m_boosterBloomPower = percent > 5 ? Blend.Between(c_minBoosterBloom, c_maxBoosterBloom, BoosterShare) : 0;
        // One particle for each started hundred percent and 4 more, kept within 7 and 15: 50 gives
        // 7, 500 gives 9, and from above 1000 it stays at 15.
        var count = percent < 1
            ? 0
            : (int)Math.Clamp(MathF.Ceiling((float)(percent / 100)) + 4, c_minBoosterParticles, c_maxBoosterParticles);
        PowerView.UpdatePowerParticleSystem(m_boostParticles, count, count, -1);
    }

    private void UpdateCube()
    {
        var rate = m_powerItem.sliderRate;
        // Assigned anew each frame, so the boost added below does not pile up. A full rate with a
        // boost of 2000 percent gives 1 + 1.5 = 2.5.
        m_spinMultiplier = Blend.Between(c_minSpinMultiplier, 1, rate);
        if (m_previousSpeedUpPercent > 0)
            m_spinMultiplier += Blend.Between(c_minBoosterSpinMultiplier, c_maxBoosterSpinMultiplier, BoosterShare);

        UpdateBloom(rate);
        UpdateCubeEvolution();
        RotateCube();
    }

    /// <summary>
    /// The boost lifts the upper end alone, so at rate 0 it adds nothing. Bloom is 12 * 0.014 =
    /// 0.168 there, and at rate 1 it goes from 0.336 without a boost to 0.42 with the largest.
    /// </summary>
    private void UpdateBloom(float rate) =>
        m_view.Bloom = float.Lerp(c_minPowerBloom, c_maxPowerBloom + m_boosterBloomPower, rate) * c_viewBloomPerUnit;

    private void UpdateCubeEvolution()
    {
        var level = m_powerRecipe.maxCapacityUpgradable.currentLevel;
        if (level == m_previousEvolutionLevel)
            return;

        // The inner squares come in pairs, and after them the outer ones come singly.
        m_previousEvolutionLevel = level;
        m_cube.Owner.SetActive(level > 0);
        // Level 1 shows the cube and its first two inner squares, and level 3 all six. The outer
        // ones follow from level 4, one a level, until level 9 shows the last.
        for (var i = 0; i < m_innerSquares.Count; i++)
            m_innerSquares[i].SetActive(level > i / 2);
        for (var i = 0; i < m_outerSquares.Count; i++)
            m_outerSquares[i].SetActive(level > m_innerSquares.Count / 2 + i);

        // Camera and spin stop at level 8, where the camera has come from -55 to -39 and the
        // multiplier has risen from 0.7 to 1.052.
        var steps = Math.Min(level, c_lastCameraLevel);
        m_camera.LocalPosition = new(0, 0, c_initialCamPos + c_camPosIncrement * steps);
        m_currentSpinMultiplier = c_initialSpinMultiplier + c_spinMultiplierIncrement * steps;
    }

    private void SetupRecipeOrbittersRandomRotation()
    {
        // Orbiters share radii, so random tilts keep their orbits from lying on one another.
        foreach (var orbitter in m_recipeOrbitters)
            orbitter.Transform.Rotate(new(Chance.Range(-360f, 360f), Chance.Range(-360f, 360f), Chance.Range(-360f, 360f)));
    }

    // The first recipe is power itself.
    private void InitializeRecipeOrbitters()
    {
        var recipes = m_constructionController.GetAllActiveRecipesInOrder();
        // The stored count leaves out power, hence the 1: five recipes are stored as 4. An empty
        // list matches the initial -1 and binds nothing.
        if (recipes.Count == m_previousRecipeCount + 1)
            return;

        m_previousRecipeCount = recipes.Count - 1;
        // Orbiters without a recipe get null, which hides them; recipes beyond the last orbiter
        // get no moon.
        for (var i = 0; i < m_recipeOrbitters.Count; i++)
            m_recipeOrbitters[i].Initialize(i + 1 < recipes.Count ? recipes[i + 1] : null);
    }

    private void UpdateRecipeOrbitters()
    {
        // Checked every frame, so a recipe gained while the orb is on screen gets its moon.
        InitializeRecipeOrbitters();
        for (var i = 0; i < m_recipeOrbitters.Count; i++)
        {
            var orbitter = m_recipeOrbitters[i];
            if (!orbitter.isRecipeValid)
                continue;

            // The first orbiter is slowed most: with twelve, 12 to the power 0.35 is about 2.39,
            // falling to 1 for the last.
            var slowing = MathF.Pow(m_recipeOrbitters.Count - i, c_orbitterIndexExponent);
            orbitter.Transform.Rotate(TurnThisFrame * c_orbitterRotationMultiplier / slowing);
            orbitter.UpdateView();
        }
    }
}
