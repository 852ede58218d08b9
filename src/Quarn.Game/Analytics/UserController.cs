namespace Quarn.Game.Analytics;

/// <summary>The player's headline figures. Every quantity is 0 until the inventory is ready.</summary>
public sealed class UserController(QuarnGame game) : BrelkController
{
    private readonly QuarnGame m_game = game;

    public string UserID => m_game.GetUserID();
    public long Level => Quantity("power_maxCapacity");
    public long Xp => Quantity("power_cyclesPerSecond");
    public long SoftCurrency => Quantity("loot_2");
    public long HardCurrency => Quantity("loot_1");
    public long MTokens => Quantity("token_1");
    public long Evos => Quantity("loot_3");
    public long Booster1 => Quantity("booster_1");
    public long Booster2 => Quantity("booster_2");
    public long Booster3 => Quantity("booster_3");
    public long Booster4 => Quantity("booster_4");
    public long Dust => Quantity("loot_6");
    public long PrestigeTokens => Quantity("token_2");
    public long PrestigeLevel => Quantity("prestige_level");

    public string VIPStatus => VipStatus is { } vip && vip.VIPStatusActive() ? "vip" : "none";

    /// <summary>Whole days from now by the device's clock, as the status itself counts them.</summary>
    public int VIPTimeRemainingDays => VipStatus is { } vip ? Math.Max(0, (vip.VIPStatusExpireDate() - Clock.UtcNow).Days) : 0;

    /// <summary>None until the status has read the player's days.</summary>
    private Store.Vip.VIPStatusController? VipStatus => m_game.vipStatusController.IsReadyForUse() ? m_game.vipStatusController : null;

    private long Quantity(string item) =>
        m_game.inventoryController.IsReadyForUse() ? m_game.inventoryController.QuantityOfItem(item) : 0;
}
