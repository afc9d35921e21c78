using System;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Foundation.Convert;
using Zenthra.Protocol.Cipher;
using Zenthra.Protocol.Settings;

namespace Zenthra.Data.Handlers;

/// <summary>Loading and decoding of config files, shared by every handler base.</summary>
internal static class ConfigFiles
{
    /// <summary>The key of encrypted JSON tables, of module.json and of stored tables of the common kind.</summary>
    public static string configKey => ZenthraSettings.Current.CommonKey;

    /// <summary>Ends in exactly one call of done: at once without a name or when not async, else in a later frame.</summary>
    public static void load(string? relativeURL, bool async, Action<ConfigAsset?> done)
    {
        if (relativeURL == null)
        {
            done(null);
            return;
        }
        IConfigAssetLoader loader = ConfigAssets.loader;
        if (async)
            loader.loadAsync(relativeURL, done);
        else
            done(loader.load(relativeURL));
    }

    /// <summary>Why a file gives no table; null when it is there (a handler without a file needs none).</summary>
    public static string? check(string? relativeURL, ConfigAsset? asset) =>
        relativeURL != null && asset == null ? "missing file " + relativeURL : null;

    /// <summary>
    /// Decrypts an encrypted JSON table; null, with the reason, when it is not one. An empty file is a table with no
    /// dictionary and no fault (a protobuf table with no rows is an empty file too).
    /// </summary>
    public static Dictionary<string, object?>? decryptJson(
        ConfigAsset asset,
        string? name,
        out string? error
    )
    {
        error = null;
        if (asset.text.Trim().Length == 0)
            return null;
        try
        {
            string text = Xxtea.DecryptBase64ToString(asset.text.Trim(), configKey);
            var parsed = JsonParse.DeserializeObject<Dictionary<string, object?>>(text);
            if (parsed == null)
                error = "not a JSON object: " + name;
            return parsed;
        }
        catch (Exception exception)
        {
            error = "cannot decrypt " + name + ": " + exception.Message;
            EngineLog.Error(error);
            return null;
        }
    }
}
