using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Runtime.Loader;
using System.Security.Cryptography;
using Zenthra.Foundation;
using Zenthra.Protocol.Settings;

namespace Zenthra.Scene.Cache;

/// <summary>
/// Code modules shipped in bundles, loaded once and kept by name. A bundle may have been replaced by a download, so a
/// module is loaded only when its signature verifies against the public key in the settings: each module asset
/// "X" travels with "X.sig", an ECDSA P-256 signature over SHA-256 of the module's bytes (64 bytes, r then s). Without
/// a key nothing is loaded.
/// </summary>
public sealed class AssemblyUtils : SingletonData<AssemblyUtils>
{
    /// <summary>The setting that holds the public key (base64 of its SubjectPublicKeyInfo).</summary>
    public const string PublicKeySetting = "HotUpdate:CodePublicKey";

    /// <summary>What follows a bundle name to make the file name of a code-module bundle.</summary>
    public const string BundleSuffix = ".dll.bytes";

    public const string SignatureSuffix = ".sig";

    private readonly Dictionary<string, Assembly> _assemblies = new(
        StringComparer.OrdinalIgnoreCase
    );
    private readonly List<AssemblyLoadContext> _contexts = new();

    public IReadOnlyDictionary<string, Assembly> assemblies => _assemblies;

    /// <summary>The key modules must be signed with; read from the settings, replaceable by a test.</summary>
    public string? publicKey { get; set; }

    protected override void OnInit()
    {
        _assemblies.Clear();
        publicKey = readKey();
    }

    /// <summary>
    /// Opens the bundle "{bundle name}.dll.bytes" and loads every module in it that is not loaded yet and whose signature
    /// verifies. The callback gets the module named <paramref name="assemblyName"/>, or none when the bundle cannot be
    /// had, lacks it or it does not verify.
    /// </summary>
    public void loadAssembly(string bundleName, string assemblyName, Action<Assembly?>? callback)
    {
        FileUtils.Instance.LoadBundleFromFileAsync(bundleName + BundleSuffix, bundle =>
        {
            Assembly? wanted = bundle == null ? null : loadFrom(bundle, assemblyName);
            bundle?.Unload(false);
            callback?.Invoke(wanted);
        });
    }

    /// <summary>Forgets every loaded module; the next request loads it again.</summary>
    public void clearAssembly()
    {
        _assemblies.Clear();
        foreach (AssemblyLoadContext context in _contexts)
            context.Unload();
        _contexts.Clear();
    }

    private Assembly? loadFrom(AssetBundle bundle, string assemblyName)
    {
        Assembly? wanted = null;
        foreach (string name in bundle.GetAllAssetNames())
        {
            if (name.EndsWith(SignatureSuffix, StringComparison.Ordinal))
                continue;
            string key = keyOf(name);
            if (!_assemblies.TryGetValue(key, out Assembly? module))
            {
                byte[]? bytes = bundle.ReadBytes(name);
                byte[]? signature = bundle.ReadBytes(name + SignatureSuffix);
                if (bytes == null || !verifies(bytes, signature))
                {
                    LogUtils.Error(
                        "code module "
                            + name
                            + " of "
                            + bundle.path
                            + " is not signed by our key: not loaded"
                    );
                    continue;
                }
                module = load(key, bytes);
                if (module == null)
                    continue;
                _assemblies[key] = module;
            }
            if (string.Equals(key, assemblyName, StringComparison.OrdinalIgnoreCase))
                wanted = module;
        }
        return wanted;
    }

    /// <summary>Whether a signature over the bytes verifies against the public key.</summary>
    public bool verifies(byte[] bytes, byte[]? signature)
    {
        if (signature == null || string.IsNullOrEmpty(publicKey))
            return false;
        try
        {
            using ECDsa key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return key.VerifyData(bytes, signature, HashAlgorithmName.SHA256);
        }
        catch (Exception e) when (e is CryptographicException or FormatException)
        {
            LogUtils.Error("the code signing key in the settings cannot be read: " + e.Message);
            return false;
        }
    }

    private Assembly? load(string key, byte[] bytes)
    {
        try
        {
            var context = new AssemblyLoadContext("module:" + key, isCollectible: true);
            _contexts.Add(context);
            return context.LoadFromStream(new MemoryStream(bytes));
        }
        catch (BadImageFormatException e)
        {
            LogUtils.Error("code module " + key + " cannot be loaded: " + e.Message);
            return null;
        }
    }

    // "dir/HotFix.dll" is kept as "HotFix".
    private static string keyOf(string assetName)
    {
        string file = Path.GetFileName(assetName);
        int dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    private static string? readKey()
    {
        try
        {
            return ZenthraSettings.Current.Get(PublicKeySetting);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or FormatException)
        {
            return null;
        }
    }
}
