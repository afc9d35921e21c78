/*
 * Adds six table handlers to the module registry, each under its own class name with a function
 * that returns its shared instance. The instance is read only when that function is called, not at
 * registration. The key comes from nameof, so renaming a handler class also changes the name
 * module.json must use.
 */
using Zenthra.Battle.Foes;

namespace Zenthra.Data.Handlers;

// The foe and unit visual modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerFoeCategoryDataHandler() =>
        add(nameof(FoeCategoryDataHandler), () => FoeCategoryDataHandler.Instance);

    static partial void registerFoePropertyDataHandler() =>
        add(nameof(FoePropertyDataHandler), () => FoePropertyDataHandler.Instance);

    static partial void registerFoeDataHandler() =>
        add(nameof(FoeDataHandler), () => FoeDataHandler.Instance);

    static partial void registerUnitAnimeDataHandler() =>
        add(nameof(UnitAnimeDataHandler), () => UnitAnimeDataHandler.Instance);

    static partial void registerUnitOtherDataHandler() =>
        add(nameof(UnitOtherDataHandler), () => UnitOtherDataHandler.Instance);

    static partial void registerUnitEffectDataHandler() =>
        add(nameof(UnitEffectDataHandler), () => UnitEffectDataHandler.Instance);
}
