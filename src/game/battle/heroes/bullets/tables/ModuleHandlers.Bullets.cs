namespace Zenthra.Data.Handlers;

// The bullet and battle property tables, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerBulletDataHandler() =>
        add(nameof(Zenthra.Battle.Heroes.BulletDataHandler), () =>
            Zenthra.Battle.Heroes.BulletDataHandler.Instance
        );

    static partial void registerBattlePropertyDataHandler() =>
        add(nameof(Zenthra.Battle.Heroes.BattlePropertyDataHandler), () =>
            Zenthra.Battle.Heroes.BattlePropertyDataHandler.Instance
        );
}
