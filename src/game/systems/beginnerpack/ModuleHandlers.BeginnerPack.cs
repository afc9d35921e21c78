namespace Zenthra.Data.Handlers;

// The beginner pack module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerBeginnerPackDataHandler() =>
        add(nameof(Zenthra.Systems.Store.BeginnerPackDataHandler), () =>
            Zenthra.Systems.Store.BeginnerPackDataHandler.Instance
        );
}
