using System;
using System.Collections.Generic;
using Zenthra.Engine;

namespace Zenthra.Data.Handlers;

/// <summary>The two-file load of the protobuf-with-JSON handlers: the bytes file first, then the JSON file.</summary>
internal static class JsonOverBytesLoad
{
    /// <summary>The byte step: the protobuf file goes to onBytes (null when missing), then done runs.</summary>
    public static void LoadBytesConfig(
        string? bytesName,
        bool async,
        Action<ConfigAsset?> onBytes,
        Action? done
    )
    {
        logLoad(bytesName, async);
        ConfigFiles.load(bytesName, async, asset =>
        {
            onBytes(asset);
            done?.Invoke();
        });
    }

    /// <summary>The JSON step: the JSON file goes to onJson, null when missing or without a name.</summary>
    public static void LoadJsonConfig(string? jsonName, bool async, Action<ConfigAsset?> onJson)
    {
        logLoad(jsonName, async);
        ConfigFiles.load(jsonName, async, onJson);
    }

    private static void logLoad(string? name, bool async)
    {
        if (name != null)
            EngineLog.Debug((async ? "LoadConfigAsync:" : "LoadConfig:") + name);
    }

    /// <summary>The JSON step's dictionary: the file's, or the one held before when there is no file.</summary>
    public static Dictionary<string, object?>? json(
        ConfigAsset? asset,
        bool isProtobuf,
        string module,
        Dictionary<string, object?>? current,
        ref string? configError
    )
    {
        if (isProtobuf || asset == null)
            return current;
        var parsed = ConfigFiles.decryptJson(asset, module + ".json", out string? error);
        configError = error;
        return parsed;
    }
}
