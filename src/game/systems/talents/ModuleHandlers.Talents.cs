namespace Zenthra.Data.Handlers;

// The talent module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerTalentDataHandler() =>
        add(nameof(Zenthra.Systems.Talents.TalentDataHandler), () =>
            Zenthra.Systems.Talents.TalentDataHandler.Instance
        );
}
