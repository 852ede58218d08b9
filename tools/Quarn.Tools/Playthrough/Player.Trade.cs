/*
 * Turns surplus into something useful: it buys wares, sells or opens items through converters,
 * spends boosters and keeps the best equipment fitted. TryTrade and TryEquip are steps in Act's
 * list and do at most one thing per call, while PrepareToLeave calls Boost. Thresholds on what is
 * held or owned keep a reserve.
 */
using Quarn.Game.Data.Definitions.Crafting;
using Quarn.Game.Data.Inventory.Items;
using Quarn.Game.Data.Inventory.Items.Crafting;
using Quarn.Game.Data.Records;
using Quarn.Game.Data.Records.Crafting;

namespace Quarn.Tools.Playthrough;

// Wares, converters, boosters and equipment.
internal sealed partial class Player
{
    private const int c_sparePiecesKept = 4;

    private bool TryTrade()
    {
        if (Game.ftueController.IsUnlockerLocked(EUnlockType.TabNPC))
            return false;

        // A price may take at most half of what is held.
        var ware = Game.constructionController.GetAllResearchablesOfType(EBuyType.InstantStore)
            .Find(offer => 2 * offer.costQuantity <= Held(offer.costItemRef));
        // A ware that is found settles the call, even if buying it fails. Converters get a turn
        // only without one, those with the largest input first.
        return ware is not null
            ? Game.researchController.TryInstantResearch(ware)
            : Game.constructionController.GetAllOwnedItemConverters()
                .OrderByDescending(each => each.inputItemQuantity).Any(TryConvert);
    }

    /// <summary>Sells from a full store, and opens whatever holds a surprise.</summary>
    private bool TryConvert(ItemConverter converter)
    {
        var source = Game.dataCacheController.GetRecipe(converter.inputItemRef + "_recipe");
        // A product is sold only from a full store, a quarter at a time: 1200 in stock at 30 a
        // batch makes 10 batches. An input without a recipe is opened singly.
        var volume = source is not null ? IsFull(source) ? Stock(source) / 4 / converter.inputItemQuantity : 0
            : IsRandomReward(converter) && IsDue(converter) ? 1 : 0;
        return volume > 0 && Game.itemConverterController.TryToConvert(
            converter, ItemOf(converter.inputItemRef)!, ItemOf(converter.outputItemRef), volume, out _);

        Item? ItemOf(string? reference) => Game.inventoryController.FindOrCreateItem<Item>(reference!);
    }

    // Those that cost the same item take turns by the day, or the cheapest would get it all.
    private bool IsDue(ItemConverter converter)
    {
        // TryConvert has already checked that the converter is a random reward, so rivals contains
        // it and the remainder has no zero divisor. With three rivals, day 5 belongs to index 2.
        var rivals = Game.constructionController.GetAllOwnedItemConverters()
            .FindAll(each => IsRandomReward(each) && each.inputItemRef == converter.inputItemRef);
        return rivals[journal.Now.Days % rivals.Count] == converter;
    }

    private static bool IsRandomReward(ItemConverter converter) => !string.IsNullOrEmpty(converter.overrideReadableName);

    private void Boost(Recipe recipe)
    {
        var boosters = Game.speedBoosterController;
        // Spends at most a third of the cost item, and ranks by percent times duration: 50% for
        // 600 s beats 100% for 200 s.
        var best = boosters.GetOwnedSpeedBoosts().Where(booster => 3 * booster.costItemAmount <= Held(booster.costItemRef))
            .MaxBy(booster => booster.speedUpPercent * booster.durationInSeconds);
        if (best is not null)
            boosters.ApplyBoosterToRecipe(best, recipe, 1, out _, out _);
    }

    /// <summary>Fits one of the best pieces, or else grinds the worst to dust.</summary>
    private bool TryEquip()
    {
        var equipment = Game.equipmentController;
        var slots = equipment.GetSlotCount();
        var ranked = equipment.GetAllOwnedEquipment().OrderByDescending(Worth).ToList();
        var best = ranked.Take(slots).ToList();
        if (best.Except(equipment.GetEquippedEquipmentItems(), SamePiece).FirstOrDefault() is { } piece)
        {
            // One of the best is not fitted, so some slot holds a lesser piece or none, and an
            // empty slot counts as free.
            var free = Enumerable.Range(0, slots).First(slot => !best.Contains(equipment.GetEquipmentAtSlot(slot), SamePiece));
            equipment.SetSlotItem(free, piece);
            return true;
        }

        // Reached only once the best are all fitted, so the worst is not in use. With 2 slots,
        // grinding starts at the seventh piece.
        if (ranked.Count <= slots + c_sparePiecesKept)
            return false;

        // The kind is looked up by model, so it must be told which piece to grind before Dust
        // runs.
        var kind = equipment.GetEquipment(ranked[^1].GetEquipmentModelReference())!;
        kind.dustInputItem = ranked[^1].m_reference;
        return kind.Dust(1);
    }

    private static EqualityComparer<EquipmentItem?> SamePiece { get; } = EqualityComparer<EquipmentItem?>.Create(
        (one, other) => one?.m_reference == other?.m_reference, piece => piece!.m_reference.GetHashCode());

    // Everything is made from power, so what speeds that up counts for most.
    private double Worth(EquipmentItem piece) => piece.GetEquipmentTraits()
        .Where(trait => trait.traitType == (int)EEquipmentEffect.RecipeSpeedPercent)
        .Sum(trait => trait.amount * (trait.thingRef == Power.constructionItemReference ? 3 : 1));
}
