namespace Zenthra.Data.Handlers;

/// <summary>The config file loader that every module handler uses: the engine's content unless one is set.</summary>
public static class ConfigAssets
{
    private static IConfigAssetLoader? _loader;

    // The default loader reads the engine it was made on; a new engine gets its own.
    static ConfigAssets() => Zenthra.Foundation.ProcessInstances.made(() => _loader = null);

    public static IConfigAssetLoader loader
    {
        get => _loader ??= EngineConfigAssetLoader.current();
        set => _loader = value;
    }
}
