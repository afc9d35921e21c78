namespace Zenthra.Data.Handlers;

// The race module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerRaceDataHandler() =>
        add(nameof(Zenthra.Systems.Race.RaceDataHandler), () =>
            Zenthra.Systems.Race.RaceDataHandler.Instance
        );
}
