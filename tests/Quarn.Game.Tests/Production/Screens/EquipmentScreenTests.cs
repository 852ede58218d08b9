/*
 * Plays the equipment page of the power tab through a rig that runs the game with two made-up
 * pieces, Governor and Flywheel. A test hands out pieces with Receive, which also opens the
 * Equipment sub-tab, and then works the chooser through Open, Equip and Press. It reads the
 * outcome back from the screen through Bonuses and TabHasDot, and from the equipment controller
 * through Worn. The helpers must run in that order, because Open clicks on slot views that the
 * Equipment sub-tab shows. The last test builds its own rig, as it needs different reference data
 * at the second launch.
 */
using Quarn.Engine.Storage;
using Quarn.Game.Combat.Screens;
using Quarn.Game.Data.Loading;
using Quarn.Game.Production.Screens.Equipping;
using Quarn.Game.UI.Shell.Tabs;
using static Quarn.Game.Data.Records.Crafting.EEquipmentEffect;

namespace Quarn.Game.Tests.Production.Screens;

public sealed class EquipmentScreenTests : IDisposable
{
    /// <summary>
    /// Both pieces raise the speed of power, by 10 and by 5, so wearing both must show one summed
    /// row of 15%. Only Governor is worth dust; Flywheel's zero is the case without a dust button.
    /// </summary>
    private readonly GameRig m_rig = new TestContent().Recipe("iron", ("power", 1))
        .Equipment("Governor", dust: 1_200, (RecipeSpeedPercent, "power", 10), (RecipeVolumeAmount, "iron", 3))
        .Equipment("Flywheel", dust: 0, (RecipeMaxCapPercent, "iron", 20), (RecipeSpeedPercent, "power", 5))
        .Start();

    /// <summary>
    /// Yields label and value in turn, for example "power speed:", "+15.0%". Inactive rows are
    /// dropped, since they would add texts that the player does not see.
    /// </summary>
    private string[] Bonuses =>
    [
        .. m_rig.Find(nameof(EquipmentView)).GetAllInChildren<AbilityTraitView>()
            .Where(row => row.Owner.ActiveInHierarchy).SelectMany(row => m_rig.TextsIn(row)),
    ];

    /// <summary>
    /// Looks at slots 0 and 1 only, in order, with null for an empty slot, so a test can tell a
    /// moved piece from a removed one.
    /// </summary>
    private IEnumerable<string?> Worn =>
        Enumerable.Range(0, 2)
            .Select(slot => m_rig.Game.equipmentController.GetEquipmentAtSlot(slot)?.GetEquipmentModelReference());

    private bool TabHasDot => m_rig.Find("TabPower").Get<TabButton>()!.IsRedDotVisible();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void TheSubTabsAppearWithTheFirstPieceWhoseDotLastsUntilTheChooserHasShownIt()
    {
        m_rig.Step();
        Assert.False(m_rig.Shows("Equipment") || m_rig.Shows("Core") || TabHasDot);

        Receive("Governor");
        Assert.True(m_rig.Shows("Core") && TabHasDot);
        Open(slot: 0);
        Assert.True(m_rig.Shows("New"));
        m_rig.PressBack();
        m_rig.Run(0.5);
        Assert.False(TabHasDot);

        // The relaunch checks that the sub-tabs come back from the save, without a new piece to
        // bring them.
        m_rig.Relaunch();
        m_rig.Step();
        Assert.True(m_rig.Shows("Equipment") && m_rig.CanClick("PowerButton"));
    }

    [Fact]
    public void ANewSlotShowsAtOnceAndItsDotGoesWhenTheSubTabIsLeft()
    {
        Receive("Governor");
        Equip("Governor", slot: 0);

        // One more slot turns a locked place into an empty one. The dot on the tab must come with
        // it, although the slots are already on screen.
        m_rig.Give("equip_slots");
        m_rig.Step(2);
        Assert.Equal(["Governor", "Empty slot", "Empty slot", "Locked"], m_rig.TextsIn(nameof(EquipmentView)).Take(4));
        Assert.True(TabHasDot);
        m_rig.Click("Core");
        m_rig.Step(2);
        Assert.False(TabHasDot);

        // One that comes while the slots are out of sight keeps its dot, also over a restart, until they have been shown.
        m_rig.Give("equip_slots");
        m_rig.Step(2);
        m_rig.Relaunch();
        m_rig.Step(2);
        Assert.True(TabHasDot);
        // Showing the slots and then leaving them is what clears the dot, so both clicks are
        // needed.
        m_rig.Click("Equipment");
        m_rig.Click("Core");
        m_rig.Step(2);
        Assert.False(TabHasDot);
    }

    [Fact]
    public void PiecesAreEquippedMovedAndTakenOffAndTheirBonusesAddUp()
    {
        Receive("Governor", "Flywheel");
        Equip("Governor", slot: 0);
        Equip("Flywheel", slot: 1);
        Assert.Equal(["power speed:", "+15.0%", "iron volume:", "+3.0", "iron storage:", "+20.0%"], Bonuses);

        // Governor is worn in slot 0 already, so this moves it and pushes Flywheel out of slot 1.
        // The speed falls from 15% to 10%, and the storage row goes with Flywheel.
        Equip("Governor", slot: 1);
        Assert.Equal([null, "Governor"], Worn);
        Assert.Equal(["power speed:", "+10.0%", "iron volume:", "+3.0"], Bonuses);

        Open(slot: 1);
        Press("Unequip");
        Assert.Equal([null, null], Worn);
        Assert.Empty(Bonuses);
    }

    [Fact]
    public void DustingAWornPieceAsksFirstThenPaysAndEmptiesItsSlot()
    {
        Receive("Governor", "Flywheel");
        Equip("Governor", slot: 0);
        Open(slot: 0);
        Press("Dust - Reward: dust x1,200");
        Assert.True(m_rig.Shows("Are you sure you want to consume Governor for 1200 dust?"));
        Press("Cancel");
        Assert.Equal(0, m_rig.Held("dust"));

        Press("Dust - Reward");
        Press("OK");
        Assert.Equal(1_200, m_rig.Held("dust"));
        Assert.Equal([null, null], Worn);
        Assert.True(m_rig.Shows("Dust Output: dust x1200"));
        Assert.False(m_rig.Shows("Governor") || m_rig.CanClick("Equip"));

        // Flywheel is worth 0 dust, so choosing it must not offer to dust it.
        m_rig.Click("Flywheel");
        Assert.False(m_rig.Shows("Dust - Reward"));
    }

    [Fact]
    public void APieceThatNewerReferenceDataNoLongerDefinesLeavesThePowerPageWorking()
    {
        // The two contents differ only in the piece Ghost, which the player owns and wears when
        // the second launch no longer defines it.
        var (launches, before) = (0, new TestContent().Recipe("iron", ("power", 1)));
        var first = before.Equipment("Ghost", dust: 0, (RecipeSpeedPercent, "power", 10)).ToLists();
        var later = new TestContent().Recipe("iron", ("power", 1)).ToLists();
        using var rig = before.Start(new GameOptions
        {
            BeforeLaunch = _ =>
            {
                // The first launch registers nothing and keeps the content that has Ghost. Later
                // launches replace each list that the first content had; a kind that the later
                // content lacks becomes "[]", or Ghost's list would stay in force.
                foreach (var kind in launches++ == 0 ? [] : first.Keys.ToList())
                    Resources.Register($"{PackagedReferenceData.Folder}/{kind}", () => later.GetValueOrDefault(kind, "[]"));
            },
        });
        rig.Give("Ghost");
        rig.Game.equipmentController.SetSlotItem(0, rig.Game.equipmentController.GetAllOwnedEquipment().Single());
        rig.Step(2);

        rig.Relaunch();
        rig.Step(2);

        Assert.True(rig.CanClick("PowerButton"));
    }

    private void Receive(params string[] pieces)
    {
        Array.ForEach(pieces, piece => m_rig.Give(piece));
        m_rig.Step(2);
        m_rig.Click("Equipment");
        m_rig.Step();
    }

    private void Open(int slot)
    {
        // Relies on the slot views coming first among the item views, so that the index is the
        // slot number. It clicks by position, as an empty slot has no piece to name it by.
        m_rig.ClickAt(m_rig.FindAll<EquipmentItemView>()[slot].Transform.WorldRect.Center);
        m_rig.Run(0.6);
    }

    private void Equip(string piece, int slot)
    {
        Open(slot);
        // A worn piece is found in its slot as well as in the chooser. Taking the last match picks
        // the chooser's entry, which matters when a piece moves from one slot to the other.
        m_rig.Click(m_rig.FindAll<EquipmentItemView>().Last(entry => entry.SlottedItem?.GetEquipmentModelReference() == piece));
        Press("Equip");
    }

    private void Press(string button)
    {
        m_rig.Click(button);
        m_rig.Run(0.6);
    }
}
