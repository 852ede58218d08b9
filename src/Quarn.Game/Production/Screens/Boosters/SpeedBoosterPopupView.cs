/*
 * Lists the boosters that run on a recipe or that the player owns, one pooled row each, and
 * carries out the purchases those rows request. Initialize gathers the controllers, empties the
 * column, spawns the rows and adds them to the volume picker, so that one choice reaches them all.
 * A row calls back into OnClickedRecipeBooster, which either applies the booster and shows the
 * rewards or tells the player why not. When hiding ends, the popup frees the mutex its opener took
 * and despawns the rows and itself.
 */
using Quarn.Game.Analytics;
using Quarn.Game.Core.Pooling;

namespace Quarn.Game.Production.Screens.Boosters;

/// <summary>Lets the player put speed boosters on one recipe.</summary>
public sealed partial class SpeedBoosterPopupView : CasualView
{
    /// <summary>
    /// Only the amount at the top uses this item; a row's price comes from its booster's own
    /// costItemRef.
    /// </summary>
    private const string c_costItemToDisplay = "loot_2";

    /// <summary>
    /// Filled as rows are spawned and handed back to the pool on hiding.
    /// </summary>
    private readonly List<SceneObject> m_boosterItemViews = [];
    private ObjectPoolController m_objectPoolController = null!;
    private SpeedBoosterController m_speedBoosterController = null!;
    private InventoryController m_inventoryController = null!;
    private Localizations m_localizationController = null!;
    private CasualTallex? m_tallexController;
    private SceneObject m_boosterItemViewParent = null!;
    private VolumeMultiplierView m_volumeMultiplierView = null!;
    private QuarnText m_costItemAmountText = null!;
    private RewardVisualizer m_rewardVisualizer = null!;
    private Recipe m_recipe = null!;
    private RecipeBoosterView m_parentView = null!;

    /// <summary>The back key hides the popup through the back-button stack whatever this says.</summary>
    public bool allowBackButtonDismiss { get; set; }

    /// <param name="parentView">The indicator that opened the popup.</param>
    public void Initialize(CasualViewController parentController, Recipe recipe, RecipeBoosterView parentView)
    {
        Initialize(parentController);
        var game = QuarnGame.Get();
        (m_speedBoosterController, m_inventoryController, m_localizationController) =
            (game.speedBoosterController, game.inventoryController, game.localizationController);
        (m_objectPoolController, m_tallexController) = (game.objectPoolController, game.tallexController);
        (m_recipe, m_parentView) = (recipe, parentView);
        // Must run before the rows are spawned, or it would destroy them too.
        m_boosterItemViewParent.DestroyChildren();
        // Needs the recipe and the controllers set above.
        InitializeSpeedBoostItemViews();
        parentController.RegisterDismissableView(this);
        m_rewardVisualizer = new(GraphicEffectView.RewardTemplate, Transform, useObjectPool: false);
    }

    /// <summary>Those that run on the recipe, once for each slot.</summary>
    public IEnumerable<SpeedBooster> GetActiveSpeedBoosts() =>
        (m_speedBoosterController.TryGetActiveBoosterSlotsForRecipe(m_recipe) ?? [])
        .Select(m_speedBoosterController.GetSpeedBoosterFromSlot).OfType<SpeedBooster>();

    /// <summary>The weakest first.</summary>
    public IEnumerable<SpeedBooster> GetOwnedActiveSpeedBoosts() =>
        GetActiveSpeedBoosts().Union(m_speedBoosterController.GetOwnedSpeedBoosts()).Order(new SpeedBoostComp());

    /// <returns>The slot that was used, or null when the player has been told why there is none.</returns>
    public SpeedBoosterSlotItem? OnClickedRecipeBooster(SpeedBooster boost, SpeedBoosterItemView row, long count)
    {
        // Checked for the whole count, before anything is applied.
        if (!m_speedBoosterController.CanAffordBooster(boost, count))
        {
            Tell("Not enough Shards to purcahse boost");
            return null;
        }

        // The player can pay at this point, so a null slot is reported as the limit on running
        // boosters.
        m_speedBoosterController.ApplyBoosterToRecipe(boost, m_recipe, count, out var slot, out var rewards);
        if (slot is null)
        {
            Tell("Max speed boosters limit reached. You must wait to apply more boosters.");
            m_tallexController?.LogUIEvent("max_boosters");
            return null;
        }

        // The effects appear in the pressed row's own effect area.
        m_rewardVisualizer.DisplayRewardsFromTransaction(rewards, row.textEffectParent);
        return slot;
    }

    public void UpdateCostItemAmountText() => m_costItemAmountText.SetText(GenerateCostItemDisplayText(), false);

    /// <summary>
    /// The name is translated here because the finished line is set with localization off.
    /// </summary>
    public string GenerateCostItemDisplayText()
    {
        var name = m_localizationController.TranslateString(m_inventoryController.GetItemDetails(c_costItemToDisplay).readableName);
        return $"{name}: {QuarnTextFormatter.FormatAsCommaNumber(m_inventoryController.QuantityOfItem(c_costItemToDisplay))}";
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Read every frame, so the amount follows purchases without a change event.
        UpdateCostItemAmountText();
    }

    protected override void OnHideFinished(Action? onHideComplete)
    {
        // RecipeBoosterView took this mutex before opening the popup; while it is held, a boost
        // button can't open another.
        m_parentController.viewMutexHandler.ReleaseMutex(CasualViewMutex.Label.CoreTabPopups);
        base.OnHideFinished(onHideComplete);
        // The rows go first, while the popup that contains them is still in place.
        m_objectPoolController.Despawn(m_boosterItemViews);
        m_objectPoolController.Despawn(Owner);
    }

    private void InitializeSpeedBoostItemViews()
    {
        // Union drops equal entries: a booster that runs in two slots and is also owned gets one
        // row.
        foreach (var booster in GetOwnedActiveSpeedBoosts())
        {
            var row =
                m_objectPoolController.Spawn(SpeedBoosterItemView.Template, m_boosterItemViewParent, reparentOnDespawn: true);
            row.Initialize(this, booster, m_recipe, m_parentController.viewMutexHandler);
            m_boosterItemViews.Add(row.Owner);
            m_volumeMultiplierView.AddItem(row);
        }
    }

    private void Tell(string message) =>
        OkPopup.CreateWithOk(
            m_parentController, m_parentController.Transform, message, null, templatePath: "OKPopupTemplate",
            allowBackButtonDismiss: true);
}
