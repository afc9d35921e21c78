namespace Zenthra.Data.Handlers;

// The forge activity module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerForgeActDataHandler() =>
        add(nameof(Zenthra.Systems.ForgeAct.ForgeActDataHandler), () =>
            Zenthra.Systems.ForgeAct.ForgeActDataHandler.Instance
        );
}
