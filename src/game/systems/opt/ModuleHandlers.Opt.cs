namespace Zenthra.Data.Handlers;

// The pick-one offers module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerOptDataHandler() =>
        add(nameof(Zenthra.Systems.Opt.OptDataHandler), () =>
            Zenthra.Systems.Opt.OptDataHandler.Instance
        );
}
