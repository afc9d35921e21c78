namespace Zenthra.Data.Handlers;

// The daily activity module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerDailyActDataHandler() =>
        add(nameof(Zenthra.Systems.DailyAct.DailyActDataHandler), () =>
            Zenthra.Systems.DailyAct.DailyActDataHandler.Instance
        );
}
