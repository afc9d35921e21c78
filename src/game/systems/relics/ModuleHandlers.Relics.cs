namespace Zenthra.Data.Handlers;

// The relic module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerRelicDataHandler() =>
        add(nameof(Zenthra.Systems.Relics.RelicDataHandler), () =>
            Zenthra.Systems.Relics.RelicDataHandler.Instance
        );
}
