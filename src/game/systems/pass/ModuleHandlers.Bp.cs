namespace Zenthra.Data.Handlers;

// The battle pass module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerBpDataHandler() =>
        add(nameof(Zenthra.Systems.BattlePass.BpDataHandler), () =>
            Zenthra.Systems.BattlePass.BpDataHandler.Instance
        );
}
