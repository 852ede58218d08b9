/*
 * Shows one recipe's state on a moon and its orbit line. The orb calls Initialize to bind or clear
 * the recipe, then UpdateView each frame while one is bound. The view reads stock, store level and
 * sustain time from the game and turns them into brightness, size and line opacity. The moon's own
 * spin and base colour are set once, in OnStarted.
 */
using Quarn.Engine.Drawing.Solids;

namespace Quarn.Game.Production.Screens.Machine.Orbits;

/// <summary>
/// A recipe as a moon of the orb: as large as its store, as bright as that is full, with a trail while sustained.
/// </summary>
public sealed partial class RecipeOrbitter : Component
{
    private const float c_minColorMult = 0.7f;
    private const float c_minLineAlpha = 0.3f;
    private const float c_sustainLevelsToFullLine = 12;
    private const long c_defaultMaxMaxCapLevel = 40;
    private const long c_leastOwnMaxCapLevel = 16;
    private const float c_minScale = 0.3f;
    private const float c_maxScale = 2;

    private Solid m_meshRenderer = null!;
    private Transform m_meshTransform = null!;
    private Polyline m_orbitLine = null!;
    private InventoryController m_inventoryController = null!;
    private Color m_originalColor = Color.White;
    private Vector3 m_rotationDirection;
    private Recipe? m_recipe;
    private RecipeItem m_recipeItem = null!;
    private long m_maxMaxCapLevel = c_defaultMaxMaxCapLevel;
    /// <summary>
    /// Differs from any level from 0 up, so the first update sets the size.
    /// </summary>
    private long m_previousMaxCapLevel = -1;
    private float m_orbitSpeed = 100;

    public bool isRecipeValid => m_recipe is not null;

    public void Initialize(Recipe? recipe)
    {
        m_recipe = recipe;
        if (recipe is not null)
        {
            m_recipeItem = m_inventoryController.FindOrCreateItem<RecipeItem>(recipe.recipeItemReference)!;
            var maxLevel = recipe.maxCapacityUpgradable.maxLevel;
            // A store with few levels is measured against 40, so it stays small: 5 of 5 levels
            // counts as 5 / 40, an eighth of the range. One with 16 or more is measured against
            // its own maximum.
            m_maxMaxCapLevel = maxLevel >= c_leastOwnMaxCapLevel ? maxLevel : c_defaultMaxMaxCapLevel;
        }
        m_meshTransform.Owner.SetActive(isRecipeValid);
        // The order matters: before a first recipe is bound there is no item to read.
        m_orbitLine.Enabled = isRecipeValid && m_recipeItem.remainingSustainTime > 0;
    }

    public void UpdateView()
    {
        if (m_recipe is not { } recipe)
            return;

        m_meshTransform.Rotate(m_rotationDirection * Clock.DeltaTime);
        UpdateOrbitLine(recipe);

        // The unfinished job counts as part of an item, so the brightness climbs smoothly between
        // whole items.
        var stock = m_recipeItem.currentJobProgress + m_inventoryController.QuantityOfItem(recipe.constructionItemReference);
        // Shaded from the original colour, so that dimming does not build up frame by frame. A
        // store 85% full gives 0.85, and anything under 70% looks the same.
        m_meshRenderer.Color = m_originalColor.Shaded(Math.Clamp(stock / recipe.maxCapacity, c_minColorMult, 1));

        var level = recipe.maxCapacityUpgradable.currentLevel;
        if (level == m_previousMaxCapLevel)
            return;

        m_previousMaxCapLevel = level;
        m_meshTransform.LocalScale = new(Blend.Between(c_minScale, c_maxScale, (double)level / m_maxMaxCapLevel));
    }

    // Not left to the start: the orb binds its moons at its own start, which may come first, and a moon bound before it
    // had the inventory would crash on it when the game opens with other recipes already owned.
    protected override void OnCreated() => m_inventoryController = QuarnGame.Get().quarnInventoryController;

    protected override void OnStarted()
    {
        // Normalised, so each moon spins at the same speed of 100 whichever axis it draws; X stays
        // 0.
        var direction = Vector2.Normalize(new Vector2(Chance.Range(-360f, 360f), Chance.Range(-360f, 360f)));
        m_rotationDirection = new Vector3(0, direction.X, direction.Y) * m_orbitSpeed;
        // The line's colour is the one source for both, so the moon matches its orbit.
        m_meshRenderer.Color = m_originalColor = m_orbitLine.Gradient.ColorKeys[0].Color;
    }

    private void UpdateOrbitLine(Recipe recipe)
    {
        var remaining = m_recipeItem.remainingSustainTime;
        m_orbitLine.Enabled = remaining > 0;
        // Without a positive full time there is nothing to divide by, so the line keeps the
        // opacity it had.
        if (remaining <= 0 || recipe is not { sustainTimeUpgradable: { } sustain, sustainTimeInSeconds: > 0 and var seconds })
            return;

        // Level 0 allows about 0.38, and from level 8 the cap of 1 holds, since 9 / 12 + 0.3 is
        // over 1.
        var strongest = Math.Min(1, (sustain.currentLevel + 1) / c_sustainLevelsToFullLine + c_minLineAlpha);
        var alpha = Blend.Between(0, strongest, remaining / seconds);
        // The circle's two ends meet, so the line is brightest at the join and fades to nothing
        // halfway round.
        m_orbitLine.Gradient.Alpha.SetKeys((0, alpha), (0.5f, 0), (1, alpha));
    }
}
