using Zenthra.MainScreen;

namespace Zenthra.Data.Handlers;

// The main screen's modules, found by their class names in module.json.
public static partial class ModuleHandlers
{
    static partial void registerBgDataHandler() =>
        add(nameof(BgDataHandler), () => BgDataHandler.Instance);
}
