namespace Zenthra.Data.Handlers;

// The product catalogue, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerShopProductDataHandler() =>
        add(nameof(Zenthra.Systems.Store.ShopProductDataHandler), () =>
            Zenthra.Systems.Store.ShopProductDataHandler.Instance
        );

    static partial void registerStoreDataHandler() =>
        add(nameof(Zenthra.Systems.Store.StoreDataHandler), () =>
            Zenthra.Systems.Store.StoreDataHandler.Instance
        );
}
