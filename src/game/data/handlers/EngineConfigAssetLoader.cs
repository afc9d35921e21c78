using System;
using Zenthra.Engine;
using Zenthra.Engine.Assets;

namespace Zenthra.Data.Handlers;

/// <summary>Config files from the engine's built content, under "tables/"; every load reads the file afresh.</summary>
public sealed class EngineConfigAssetLoader : IConfigAssetLoader
{
    public const string Folder = "tables/";

    private readonly AssetStore _assets;

    public EngineConfigAssetLoader(AssetStore assets)
    {
        _assets = assets;
        if (!_assets.HasReader<ConfigAsset>())
            _assets.AddReader(Folder + "{0}", (_, bytes) => new ConfigAsset(bytes));
    }

    public ConfigAsset? load(string name)
    {
        _assets.Forget<ConfigAsset>(name);
        return _assets.Load<ConfigAsset>(name);
    }

    public void loadAsync(string name, Action<ConfigAsset?> done)
    {
        _assets.Forget<ConfigAsset>(name);
        _assets.LoadAsync(name, done);
    }

    /// <summary>The loader over the current engine's content.</summary>
    public static EngineConfigAssetLoader current() => new(EngineRuntime.Current.Assets);
}
