using System;
using Zenthra.Engine;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Handlers;

/// <summary>A config-only handler whose table is built from a protobuf file and then filled from a JSON file.</summary>
public abstract class SimpleProtoBufWithJsonConfigHandler<TConfigRoot, THandler>
    : SimpleConfigHandler<TConfigRoot, THandler>
    where TConfigRoot : NSConfigObject, new()
    where THandler : SimpleProtoBufWithJsonConfigHandler<TConfigRoot, THandler>, new()
{
    public override string? configRelativeURL1 => module + "Bytes.bytes";
    public override string? configRelativeURL2 => module + ".json";

    public override void LoadConfig()
    {
        EngineLog.Debug("init " + GetType().Name + "configRelativeURL:" + _configRelativeURL);
        configLoaded = false;
        configError = null;
        LoadConfig(module + "Bytes.bytes", module + ".json");
    }

    /// <summary>Both files are always tried, the bytes first; the JSON step starts once the bytes are in.</summary>
    protected void LoadConfig(string? bytesName, string? jsonName) =>
        LoadBytesConfig(bytesName, () => LoadJsonConfig(jsonName));

    protected void LoadBytesConfig(string? bytesName, Action? done) =>
        JsonOverBytesLoad.LoadBytesConfig(bytesName, loadAsync, OnLoadBytesConfig, done);

    protected void LoadJsonConfig(string? jsonName) =>
        JsonOverBytesLoad.LoadJsonConfig(jsonName, loadAsync, OnLoadJsonConfig);

    /// <summary>Must leave a root in configRoot, also when the file is missing: the JSON step fills it.</summary>
    protected abstract void OnLoadBytesConfig(ConfigAsset? asset);

    protected virtual void OnLoadJsonConfig(ConfigAsset? asset) => OnLoadConfig(asset);

    protected override void OnLoadConfig(ConfigAsset? asset)
    {
        configLoaded = true;
        string? error = configError;
        _config = JsonOverBytesLoad.json(asset, isProtobuf, module, _config, ref error);
        configError = error;
        configRoot?.initializeByParameters(_config);
    }
}
