using System;
using System.Collections.Generic;
using Zenthra.Engine;

namespace Zenthra.Data.Handlers;

/// <summary>The two-file load of the protobuf-with-JSON handlers: the bytes file first, then the JSON file.</summary>
internal static class JsonOverBytesLoad
{
    public static void run(
        string module,
        bool async,
        Action<ConfigAsset?> onBytes,
        Action<ConfigAsset?> onJson
    )
    {
        string bytesName = module + "Bytes.bytes";
        string jsonName = module + ".json";
        EngineLog.Debug((async ? "LoadConfigAsync:" : "LoadConfig:") + bytesName);
        ConfigFiles.load(bytesName, async, bytes =>
        {
            onBytes(bytes);
            EngineLog.Debug((async ? "LoadConfigAsync:" : "LoadConfig:") + jsonName);
            ConfigFiles.load(jsonName, async, onJson);
        });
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
