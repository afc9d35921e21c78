namespace Zenthra.Data.Handlers;

// The skin modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerSkinOtherDataHandler() =>
        add(nameof(Zenthra.Systems.Skins.SkinOtherDataHandler), () =>
            Zenthra.Systems.Skins.SkinOtherDataHandler.Instance
        );

    static partial void registerSkinDataHandler() =>
        add(nameof(Zenthra.Systems.Skins.SkinDataHandler), () =>
            Zenthra.Systems.Skins.SkinDataHandler.Instance
        );
}
