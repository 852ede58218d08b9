/*
 * Shows one ability, in a loadout slot or in the chooser's list, with its name and a running
 * ammunition count. RefreshWithSlottedItem fills the texts and, for an ability that uses
 * ammunition, makes an updater that OnFrame then runs. The comparison methods order entries by the
 * mode that LoadoutSettingPopupView stores, and hasAmmo lets LoadoutPopupView filter them.
 * Initialize has to come first, because the rest reads the controllers it fetches.
 */
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Shell.Slots;

namespace Quarn.Game.Combat.Screens.Loadout;

/// <summary>A slot of the loadout, or one ability in the chooser's list.</summary>
public sealed partial class LoadoutAbilityView : SlottedItemView<Ability>
{
    private QuarnText m_ammoCountText = null!;
    private QuarnText m_abilityNameText = null!;
    private AmmoTextUpdater? m_ammoTextUpdater;
    private InventoryController m_inventoryController = null!;
    private ConstructionController m_constructionController = null!;
    private LoadoutController m_loadoutController = null!;

    /// <summary>An ability that uses no ammunition has none.</summary>
    public bool hasAmmo => AmmoHeld > 0;

    /// <summary>
    /// Null means an empty slot or an ability that uses no ammunition, which differs from 0, used
    /// up. hasAmmo is false for both, but sorting by ammunition puts null first: holdings of 5,
    /// null, 0 and 30 come out as null, 30, 5, 0.
    /// </summary>
    private long? AmmoHeld =>
        m_slottedItem is { usesAmmo: true, ammo: var ammo } ? m_inventoryController.QuantityOfItem(ammo) : null;

    public override void Initialize(ISlottableView<Ability> parentView, int index)
    {
        // The controllers are set before the base runs, so that an override called from there
        // finds them.
        var game = QuarnGame.Get();
        (m_inventoryController, m_constructionController, m_loadoutController) =
            (game.inventoryController, game.constructionController, game.loadoutController);
        base.Initialize(parentView, index);
    }

    public override void RefreshWithSlottedItem(Ability? item)
    {
        base.RefreshWithSlottedItem(item);
        // Dropped before anything else, so that a view given an empty slot or an ability without
        // ammunition stops writing the previous ability's count.
        m_ammoTextUpdater = null;
        if (item is null)
            return;

        if (item.usesAmmo)
        {
            var recipe = m_constructionController.GetRecipe(Recipe.GetRecipeItemReference(item.ammo));
            m_ammoTextUpdater = new AmmoTextUpdater(recipe, item.ammo, m_ammoCountText);
            m_ammoTextUpdater.Update();
        }
        else
        {
            m_ammoCountText.SetText("", bNeedsLocalization: false);
        }
        m_abilityNameText.SetText(item.readableName);
    }

    public void UpdateAmmoText() => m_ammoTextUpdater?.Update();

    /// <summary>
    /// A stored mode that is neither alphabetical one falls to ammunition order, matching the
    /// settings button's text. A null or a view of another type gives 1, which puts this view after
    /// it.
    /// </summary>
    public override int CompareTo(SlottedItemView<Ability>? other) => (other, LoadoutSettingPopupView.StoredSortMode) switch
    {
        (LoadoutAbilityView entry, LoadoutSettingPopupView.SortMode.Alphabetical) => CompareByAlphabetical(entry),
        (LoadoutAbilityView entry, LoadoutSettingPopupView.SortMode.ReverseAlphabetical) => CompareByReverseAlphabetical(entry),
        (LoadoutAbilityView entry, _) => CompareByAmmoCount(entry),
        _ => 1,
    };

    /// <summary>
    /// Both views must hold an ability, since neither item is checked for null.
    /// </summary>
    public int CompareByAlphabetical(LoadoutAbilityView other) =>
        StringComparer.InvariantCultureIgnoreCase.Compare(m_slottedItem!.readableName, other.m_slottedItem!.readableName);

    public int CompareByReverseAlphabetical(LoadoutAbilityView other) => other.CompareByAlphabetical(this);

    /// <summary>The most first, and before them those that need none.</summary>
    public int CompareByAmmoCount(LoadoutAbilityView other) =>
        (other.AmmoHeld ?? long.MaxValue).CompareTo(AmmoHeld ?? long.MaxValue) is not 0 and var order
            ? order
            : CompareByAlphabetical(other);

    protected override ISlotController<Ability> GetSlotController() => m_loadoutController;

    protected override string GetSlotUpgradableItemRef() => LoadoutController.c_loadoutUpgradableItemRef;

    protected override string GetUIAlertItemKey(Ability item) => item.reference;

    protected override void OnFrame() => UpdateAmmoText();
}
