using Quarn.Game.Production;
using static Quarn.Game.Data.Records.Crafting.EEquipmentEffect;

namespace Quarn.Game.Tests.Production;

public sealed class EquipmentRuleTests : IDisposable
{
    /// <summary>
    /// The slot formula gives 1 + 1 × level, so the one equip_slots held at the start opens two
    /// slots, 0 and 1. Slot 2 is the first closed one.
    /// </summary>
    private readonly GameRig m_rig = Workshop.Iron(capacity: 1000)
        .Equipment(
            "glove", dust: 7, (RecipeSpeedPercent, "iron", 10), (RecipeMaxCapPercent, "iron", 29), (RecipeVolumeAmount, "iron", 2))
        .Formula("equip_slots_amount", 1, 1).StartWith("equip_slots")
        .Edit<RDRecipe>("iron", recipe => recipe.dustOutputAmount = 7).Start();

    private EquipmentController Equipment => m_rig.Game.equipmentController;

    private (double Speed, long Capacity, long Volume) Iron => (
        m_rig.Game.recipeController.GetSpeedMultiplier(m_rig.Recipe("iron")),
        m_rig.Game.recipeController.GetBoostedMaxCap(m_rig.Recipe("iron")),
        m_rig.Game.recipeController.GetBoostedVolume(m_rig.Recipe("iron")));

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Only_pieces_in_open_slots_count_each_once_and_for_their_own_recipe()
    {
        var pieces = Find(2);
        Equipment.SetSlotItem(2, pieces[0]);
        Assert.Equal((1, 1000, 1), Iron);

        // A piece sits in one slot at a time: putting it in slot 0 empties slot 1, so its 10%, 29%
        // and 2 are counted once.
        Equipment.SetSlotItem(1, pieces[0]);
        Equipment.SetSlotItem(0, pieces[0]);
        Assert.Equal((1.1, 1290, 3), Iron);
        Assert.Null(Equipment.GetEquipmentAtSlot(1));

        // Two gloves add their percentages before they are applied: 1000 × 1.58 = 1580, not 1000 ×
        // 1.29 × 1.29.
        Equipment.SetSlotItem(1, pieces[1]);
        m_rig.Relaunch();
        Assert.Equal((1.2, 1580, 5), Iron);
        Assert.Equal(0, Equipment.GetSpeedUpPercentForRecipe(m_rig.Recipe("power")));
    }

    /// <summary>
    /// As a double, 100 × 0.29 falls just under 29 and is cut to 28, hence 128. Multiplying by 29
    /// first and dividing by 100 afterwards would give 129 and fail this case.
    /// </summary>
    [Theory]
    [InlineData(100, 128)]
    [InlineData(1000, 1290)]
    [InlineData(7, 9)]
    public void A_share_of_the_capacity_is_taken_as_a_hundredth_of_the_percentage_and_rounded_down(long capacity, long boosted)
    {
        using var rig = Workshop.Iron(capacity).Equipment("glove", dust: 7, (RecipeMaxCapPercent, "iron", 29))
            .Formula("equip_slots_amount", 1, 1).StartWith("equip_slots").Start();
        rig.Give("glove");

        rig.Game.equipmentController.SetSlotItem(0, rig.Game.equipmentController.GetAllOwnedEquipment()[0]);

        Assert.Equal(boosted, rig.Game.recipeController.GetBoostedMaxCap(rig.Recipe("iron")));
    }

    [Fact]
    public void A_dusted_piece_pays_once_and_can_still_be_taken_out_of_its_slot()
    {
        var (piece, glove) = (Find(1)[0], Equipment.GetEquipment("glove")!);
        Equipment.SetSlotItem(0, piece);
        Assert.Equal((1.1, 1290, 3), Iron);
        glove.dustInputItem = piece.m_reference;

        // Tuple elements are evaluated from left to right, so the first call uses up the piece and
        // the second finds none.
        Assert.Equal((true, false), (((IDustable)glove).Dust(1), ((IDustable)glove).Dust(1)));
        Equipment.UnequipSlotItem(piece);

        Assert.Equal((1, 1000, 1), Iron);
        Assert.Equal(7, m_rig.Held("dust"));
        Assert.Empty(Equipment.GetAllOwnedEquipment());
    }

    /// <summary>
    /// Dusting is all or nothing: 3 of 4 pays 3 × 7 = 21, while asking for 5 is refused and leaves
    /// all 4.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 21)]
    [InlineData(5, 4, 0)]
    public void A_stack_is_dusted_only_as_far_as_it_is_held(long count, long left, long dust)
    {
        m_rig.Give("iron", 4);

        Assert.Equal(dust > 0, ((IDustable)m_rig.Recipe("iron")).Dust(count));

        Assert.Equal((left, dust), (m_rig.Held("iron"), m_rig.Held("dust")));
    }

    private List<EquipmentItem> Find(int gloves)
    {
        for (var i = 0; i < gloves; i++)
            m_rig.Give("glove");
        return Equipment.GetAllOwnedEquipment();
    }
}
