namespace Zenthra.Data.Handlers;

// The daily login module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerDailyLoginDataHandler() =>
        add(nameof(Zenthra.Systems.DailyLogin.DailyLoginDataHandler), () =>
            Zenthra.Systems.DailyLogin.DailyLoginDataHandler.Instance
        );
}
