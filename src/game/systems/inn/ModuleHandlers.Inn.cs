namespace Zenthra.Data.Handlers;

// The inn module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerInnDataHandler() =>
        add(nameof(Zenthra.Systems.Inn.InnDataHandler), () =>
            Zenthra.Systems.Inn.InnDataHandler.Instance
        );
}
