namespace Zenthra.Data.Handlers;

// The daily task module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerDailyTaskDataHandler() =>
        add(nameof(Zenthra.Systems.DailyTask.DailyTaskDataHandler), () =>
            Zenthra.Systems.DailyTask.DailyTaskDataHandler.Instance
        );
}
