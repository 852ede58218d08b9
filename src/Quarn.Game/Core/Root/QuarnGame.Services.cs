using Quarn.Game.Core.Auth;
using Quarn.Game.Core.Config;
using Quarn.Game.Core.Pooling;
using Quarn.Game.UI.Notices;

namespace Quarn.Game.Core.Root;

public partial class QuarnGame
{
    public QuarnEnvironment quarnEnvironment => (environment as QuarnEnvironment)!;
    public QuarnDataStoreController quarnDataStoreController => (QuarnDataStoreController)dataStoreController;
    public QuarnInventoryController quarnInventoryController => (QuarnInventoryController)inventoryController;
    public QuarnInventoryController quarnInventory => quarnInventoryController;
    public SharedDataCacheController dataCacheController => Find<SharedDataCacheController>(EControllerType.DataCacheController);
    public InventoryDefaults m_inventoryDefaults => Find<InventoryDefaults>(EControllerType.InventoryDefaults);
    public Products m_products => Find<Products>(EControllerType.Products);
    public FTUEController ftueController => Find<FTUEController>(EControllerType.FTUEController);
    public UpdatesController updatesController => Find<UpdatesController>(EControllerType.Updates);
    public QuarnMessageController quarnMessageController => Find<QuarnMessageController>(EControllerType.QuarnMessageController);
    public ObjectPoolController objectPoolController => Find<ObjectPoolController>(EControllerType.ObjectPoolController);

    public QuarnTextDisplayController textDisplayController => Find<QuarnTextDisplayController>(EControllerType.TextDisplayController);
}
