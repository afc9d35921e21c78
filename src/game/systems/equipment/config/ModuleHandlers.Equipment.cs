namespace Zenthra.Data.Handlers;

// The equipment module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerEquipmentDataHandler() =>
        add(nameof(Zenthra.Systems.Equipment.EquipmentDataHandler), () =>
            Zenthra.Systems.Equipment.EquipmentDataHandler.Instance
        );
}
