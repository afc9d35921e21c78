namespace Zenthra.Data.Handlers;

// The red-dot module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerRedDotDataHandler() =>
        add(nameof(Zenthra.Systems.RedDot.RedDotDataHandler), () =>
            Zenthra.Systems.RedDot.RedDotDataHandler.Instance
        );
}
