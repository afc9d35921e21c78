namespace Zenthra.Data.Handlers;

// The rune module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerRuneDataHandler() =>
        add(nameof(Zenthra.Systems.Runes.RuneDataHandler), () =>
            Zenthra.Systems.Runes.RuneDataHandler.Instance
        );
}
