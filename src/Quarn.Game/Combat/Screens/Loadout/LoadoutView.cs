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
        for (var i = 0; i < LoadoutController.s_maxLoadoutSlotsHardLimit; i++)
        {
            slots.Containing(LoadoutAbilityView.SlotTemplate.Into(out var slot));
            view.m_slotViews.Add(slot);
        }

        view.m_popupViewTemplate = LoadoutPopupView.Template;
        return Card(
                Title("Loadout"),
                Body("You own no ability yet. Craft ammunition to gain one.", Tone.Quiet).IntoObject(out view.m_noAbilitiesNote),
                slots)
            .Padded(new Insets(Space.Large, Space.Medium, Space.Large, Space.Large));
    });

    private readonly List<LoadoutAbilityView> m_slotViews = [];
    private SceneObject m_noAbilitiesNote = null!;

    private static bool OwnsAnAbility => QuarnGame.Get().abilitiesController.ownedAbilities.Count > 0;

    public void Initialize() => Initialize(QuarnGame.Get().loadoutController);

    public override void OnClickedItemView(int sourceIndex, Ability? item, int clickCount, SlottedItemView<Ability>? itemView)
    {
        if (OwnsAnAbility)
            base.OnClickedItemView(sourceIndex, item, clickCount, itemView);
    }

    protected override IReadOnlyList<SlottedItemView<Ability>> GetItemViews() => [.. m_slotViews];

    protected override void OnFrame()
    {
        base.OnFrame();
        m_noAbilitiesNote.SetActive(!OwnsAnAbility);
    }
}
