/*
 * Gives access to the controllers that hold the game's definitions. Four are looked up in the
 * registry at each access, and so are null until Create has kept them. The reward groups are
 * registered directly and have no registry entry, which is why their property is stored and set by
 * Create.
 */
namespace Quarn.Game.Core.Root;

public partial interface IQuarnGame
{
    SharedDataCacheController dataCacheController { get; }
    RewardGroupsController rewardGroupsController { get; }
    FTUEController ftueController { get; }
    InventoryDefaults m_inventoryDefaults { get; }
    Products m_products { get; }
}

public abstract partial class CasualGame
{
    /// <summary>Made by the game's root, since it needs the game's definitions.</summary>
    public RewardGroupsController rewardGroupsController { get; protected set; } = null!;
}

public partial class QuarnGame
{
    public SharedDataCacheController dataCacheController => Find<SharedDataCacheController>(EControllerType.DataCacheController);

    public FTUEController ftueController => Find<FTUEController>(EControllerType.FTUEController);

    public InventoryDefaults m_inventoryDefaults => Find<InventoryDefaults>(EControllerType.InventoryDefaults);

    public Products m_products => Find<Products>(EControllerType.Products);
}
