namespace Zenthra.Data.Handlers;

// The hero and pet modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerPetDataHandler() =>
        add(nameof(Zenthra.Systems.Heroes.PetDataHandler), () =>
            Zenthra.Systems.Heroes.PetDataHandler.Instance
        );

    static partial void registerHeroDataHandler() =>
        add(nameof(Zenthra.Systems.Heroes.HeroDataHandler), () =>
            Zenthra.Systems.Heroes.HeroDataHandler.Instance
        );
}
