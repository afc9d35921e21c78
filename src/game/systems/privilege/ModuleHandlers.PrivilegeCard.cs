namespace Zenthra.Data.Handlers;

// The privilege card module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerPrivilegeCardDataHandler() =>
        add(nameof(Zenthra.Systems.PrivilegeCard.PrivilegeCardDataHandler), () =>
            Zenthra.Systems.PrivilegeCard.PrivilegeCardDataHandler.Instance
        );
}
