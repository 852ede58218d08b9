/*
 * Drives a row of tool slots, the chooser popup it opens and a template swapper inside a running
 * game rig. For each test the constructor puts a Toolbox on the construction view's node and a
 * Belt below it, so belt, slots and chooser all reach the same Toolbox by searching their parents.
 * The private classes are small concrete versions of the generic views: Toolbox holds the data,
 * Belt lists the slots, Slot draws one, Chooser offers the tools. Tests click through the rig, let
 * time pass and then read the texts that the belt or popup shows.
 */
using Quarn.Engine.Drawing;
using Quarn.Engine.Tree;
using Quarn.Game.Data.Definitions;
using Quarn.Game.UI.Look;
using Quarn.Game.UI.Notices;
using Quarn.Game.UI.Shell;
using Quarn.Game.UI.Shell.Slots;
using Quarn.Game.UI.Views;
using Quarn.Game.UI.Widgets.Pickers;

namespace Quarn.Game.Tests.UI.Shell;

public sealed class SlotTests : IDisposable
{
    private readonly GameRig m_rig = new TestContent().Start();
    private readonly Belt m_belt;

    public SlotTests()
    {
        var scene = m_rig.FindAll<ConstructionViewController>().Single().Owner;
        m_belt = Belt.Template.Instantiate(scene);
        m_belt.Initialize(scene.Add(new Toolbox()));
    }

    private Toolbox Tools => m_belt.Owner.GetInParents<Toolbox>()!;

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_row_shows_its_unlocked_slots_and_one_locked_and_follows_their_number()
    {
        // SlotCount starts at 1, so of the four slots in the template one is empty, one is locked
        // and the other two show no text.
        Assert.Equal(["Empty", "Locked"], m_rig.TextsIn(m_belt));
        m_rig.Click("Locked", near: m_belt);
        Assert.Null(m_belt.popupView);

        Tools.SlotCount = 2;
        // SlotCount is a plain property that notifies nobody, so a frame has to pass before the
        // row can show the new number.
        m_rig.Step();
        m_belt.RefreshRedDotNotification(true);
        Assert.Equal(["Empty", "Empty", "Locked"], m_rig.TextsIn(m_belt));
        // One dot is found for each slot on show, and only the newly unlocked second slot has its
        // dot's child active.
        Assert.Equal([false, true, false],
            m_belt.Owner.GetAllInChildren<UntouchedAlertView>().Select(dot => dot.Owner.Children[0].ActiveSelf));
    }

    [Fact]
    public void The_chooser_equips_by_its_button_or_a_double_click_and_the_back_key_changes_nothing()
    {
        m_rig.Click("Empty", near: m_belt);
        m_rig.Click("Take");
        m_rig.Run(0.5);
        // Nothing was picked before Take, so the chooser equips the entry it opened with: hammer,
        // the first owned tool.
        Assert.Equal("hammer", m_rig.TextsIn(m_belt)[0]);

        m_rig.Click("hammer");
        m_rig.Run(0.5);
        // Hammer is now equipped and stands after tongs, although the Toolbox returns it first.
        // "In use" belongs to the selected entry and goes once tongs is picked.
        Assert.Equal(["Tools", "tongs", "hammer", "In use", "Take"], m_rig.TextsIn(m_belt.popupView!));
        m_rig.Click("tongs");
        Assert.False(m_rig.Shows("In use"));
        m_rig.PressBack();
        m_rig.Run(1);

        // Finding hammer on the belt again shows that going back dropped the pick of tongs.
        m_rig.Click("hammer");
        m_rig.Run(0.5);
        // No frame is run between the two clicks, so they count as a double click, which equips
        // without Take.
        m_rig.Click("tongs");
        m_rig.Click("tongs");
        m_rig.Run(0.5);
        Assert.Equal("tongs", m_rig.TextsIn(m_belt)[0]);
        Assert.False(m_belt.popupView.IsAlive());
    }

    [Fact]
    public void A_swapper_builds_each_template_once_and_ignores_an_index_that_has_none()
    {
        var swapper = m_belt.Owner.Add(new Swapper());
        swapper.Initialize(0);
        var first = swapper.m_currentInstance;
        var second = swapper.SwapTemplateByIndex(1);

        // Indexes -1 and 2 have no template, so the current instance stays; 1 is already current
        // and comes back unchanged.
        Assert.All([-1, 2, 1], index => Assert.Same(second, swapper.SwapTemplateByIndex(index)));
        Assert.Same(first, swapper.SwapTemplateByIndex(0));
        Assert.Equal((true, false), (first!.IsActive, second!.IsActive));
    }

    /// <summary>
    /// Being a record, two tools with the same reference are equal, which matters because the
    /// Toolbox makes new ones on each request.
    /// </summary>
    private sealed record Tool(string slottedItemRef) : ISlottedItem;

    private sealed class Toolbox : Component, ISlotController<Tool>
    {
        /// <summary>
        /// Its length matches the four slots of the Belt template; SlotCount alone says how many of
        /// them are unlocked.
        /// </summary>
        private readonly Tool?[] m_slots = new Tool[4];

        public int SlotCount { get; set; } = 1;

        public void SetSlotItem(int slot, Tool? item) => m_slots[slot] = item;

        public List<Tool> GetAllOwnedSlottedItems() => [new("hammer"), new("tongs")];

        /// <summary>
        /// OfType skips the nulls of empty slots, so the list can be shorter than the slot array.
        /// </summary>
        public List<Tool> GetEquippedSlottedItems() => [.. m_slots.OfType<Tool>()];

        // As the game's own controllers do, also for the entries of a chooser, which ask for slot -1.
        public Tool? GetSlottedItemAtSlot(int slot) => m_slots.ElementAtOrDefault(slot);

        public int GetSlotCount() => SlotCount;
    }

    private sealed class Belt : SlottableView<Tool>
    {
        public static readonly Template<Belt> Template = new(view =>
        {
            view.m_popupViewTemplate = Chooser.Template;
            return Ui.Column(Space.Small, Slot.Template, Slot.Template, Slot.Template, Slot.Template).Filling();
        });

        protected override IReadOnlyList<SlottedItemView<Tool>> GetItemViews() => [.. Owner.GetAllInChildren<Slot>()];
    }

    private sealed class Slot : SlottedItemView<Tool>
    {
        /// <summary>
        /// Serves both the belt's slots and the chooser's entries, so a change here shows in both.
        /// </summary>
        public static readonly Template<Slot> Template = new(view =>
            Ui.Row(Space.Small,
                Ui.Button(null).Into(out view.m_button),
                Ui.Button("Empty").Into(out view.m_emptyButton),
                Ui.Label("Locked").IntoObject(out view.m_inactiveContainer),
                Ui.Label("New").IntoObject(out view.m_newText),
                UntouchedAlertView.Template.Into(out view.m_untouchedAlertView)).Hittable().IntoObject(out view.m_parentSlot));

        public override void RefreshWithSlottedItem(Tool? item)
        {
            base.RefreshWithSlottedItem(item);
            m_button.m_buttonText!.SetText(item?.slottedItemRef);
        }

        /// <summary>
        /// Ranks all slots alike, so sorting by it adds no order of its own.
        /// </summary>
        public override int CompareTo(SlottedItemView<Tool>? other) => 0;

        protected override ISlotController<Tool> GetSlotController() => Owner.GetInParents<Toolbox>()!;

        protected override string GetSlotUpgradableItemRef() => "belt";

        protected override string GetUIAlertItemKey(Tool item) => item.slottedItemRef;
    }

    private sealed class Chooser : SlottablePopupView<Tool>
    {
        public static readonly Template<Chooser> Template = new(view =>
            Ui.Popup(view, Ui.Title("Tools"),
                Ui.Column(Space.Small).IntoTransform(out view.m_itemViewParent),
                Ui.Row(Space.Small, Ui.Label("In use").IntoObject(out view.m_equippedText),
                    Ui.Button("Take").Into(out view.m_equipButton))));

        public override void Initialize(
            CasualViewController parentController, int sourceIndex, IRefreshableSlottableView<Tool> source, Tool? item)
        {
            // Set ahead of the base initializer so that the template is in place when entries are
            // built.
            m_itemViewTemplate = Slot.Template;
            InitializeSlottableView(parentController, "Tool", sourceIndex, source, Owner.GetInParents<Toolbox>()!, item);
        }
    }

    private sealed class Swapper : TemplateSwapper<Clip>
    {
        /// <summary>
        /// Two separate templates make 0 and 1 the only valid indexes.
        /// </summary>
        public Swapper() => m_templates = [new Template<Clip>(_ => Node.Group()), new Template<Clip>(_ => Node.Group())];
    }
}
