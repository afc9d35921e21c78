namespace Zenthra.Data.Handlers;

// The wave tag module, found by its class name in module.json.
public static partial class ModuleHandlers
{
    static partial void registerWaveTagDataHandler() =>
        add(nameof(Zenthra.Battle.Foes.WaveTagDataHandler), () =>
            Zenthra.Battle.Foes.WaveTagDataHandler.Instance
        );
}
