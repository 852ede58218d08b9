using Quarn.Engine;
using Quarn.Game.Data.Inventory.Items;

namespace Quarn.Harness.Fixtures;

/// <summary>The VIP status without the purchase that it usually takes.</summary>
public static class VipRig
{
    public static void MakeVip(this GameRig rig, int days = 7) =>
        rig.Game.inventoryController.FindOrCreateItem<VIPStatusItem>(TestContent.VipDays)!.dateVipStatusExpires =
            Clock.UtcNow.AddDays(days);
}
