namespace Zenthra.Data.Handlers;

// The guide module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerGuideDataHandler() =>
        add(nameof(Zenthra.Systems.Guide.GuideDataHandler), () =>
            Zenthra.Systems.Guide.GuideDataHandler.Instance
        );
}
