namespace Zenthra.Data.Handlers;

// The idle rewards module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerOfflineDataHandler() =>
        add(nameof(Zenthra.Systems.Offline.OfflineDataHandler), () =>
            Zenthra.Systems.Offline.OfflineDataHandler.Instance
        );
}
