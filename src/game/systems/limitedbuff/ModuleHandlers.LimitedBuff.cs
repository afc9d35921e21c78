namespace Zenthra.Data.Handlers;

// The limited buffs module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerLimitedBuffDataHandler() =>
        add(nameof(Zenthra.Systems.LimitedBuff.LimitedBuffDataHandler), () =>
            Zenthra.Systems.LimitedBuff.LimitedBuffDataHandler.Instance
        );
}
