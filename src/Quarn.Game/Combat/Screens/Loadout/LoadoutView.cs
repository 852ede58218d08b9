/*
 * Lays out the loadout's slots in a grid and names LoadoutPopupView as the popup in which an
 * ability is chosen. The template makes all the slot views at once, and GetItemViews hands them to
 * the base, which deals with clicks and contents.
 */
using Quarn.Game.Data.Definitions.Abilities;
using Quarn.Game.UI.Shell.Slots;
using static Quarn.Game.UI.Look.Ui;

namespace Quarn.Game.Combat.Screens.Loadout;

/// <summary>The slots whose abilities the player takes into a run.</summary>
public sealed class LoadoutView : SlottableView<Ability>
{
    public static readonly Template<LoadoutView> Template = new(view =>
    {
        var slots = Grid(CombatLook.TilesPerRow, Space.Small);
        // Views are made up to the hard limit, so none has to be added later when more slots open
        // up.
        for (var i = 0; i < LoadoutController.s_maxLoadoutSlotsHardLimit; i++)
        {
            slots.Containing(LoadoutAbilityView.SlotTemplate.Into(out var slot));
            view.m_slotViews.Add(slot);
        }

        view.m_popupViewTemplate = LoadoutPopupView.Template;
        return Card(slots).Padded(Space.Large);
    });

    private readonly List<LoadoutAbilityView> m_slotViews = [];
    private LoadoutController m_loadoutController = null!;
    private AbilitiesController m_abilitiesController = null!;

    public void Initialize()
    {
        (m_loadoutController, m_abilitiesController) = (QuarnGame.Get().loadoutController, QuarnGame.Get().abilitiesController);
        Initialize(m_loadoutController);
    }

    public override void OnClickedItemView(int sourceIndex, Ability? item, int clickCount, SlottedItemView<Ability>? itemView)
    {
        // Without an owned ability the click is ignored, as the chooser needs a selected ability
        // to describe.
        if (m_abilitiesController.ownedAbilities.Count > 0)
            base.OnClickedItemView(sourceIndex, item, clickCount, itemView);
    }

    protected override IReadOnlyList<SlottedItemView<Ability>> GetItemViews() => [.. m_slotViews];
}
