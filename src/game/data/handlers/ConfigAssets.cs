namespace Zenthra.Data.Handlers;

/// <summary>The config file loader that every module handler uses: the engine's content unless one is set.</summary>
public static class ConfigAssets
{
    private static IConfigAssetLoader? _loader;

    public static IConfigAssetLoader loader
    {
        get => _loader ??= EngineConfigAssetLoader.current();
        set => _loader = value;
    }
}
