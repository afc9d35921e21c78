using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Render;

namespace Zenthra.Scene.Cache;

/// <summary>
/// The one place a file name becomes something loaded. The bundle relation says whether a name is a loose file of the
/// built-in content or an asset inside a bundle; a bundle is read from the downloaded copies ("HURes") when hot update
/// is on and the copy is there, else from the shipped content. The callback forms answer in a later frame, always:
/// with the asset, or with none when it could not be had. Also fetches web pictures (player avatars are kept on disk
/// once per id) and holds the file host's link.
/// </summary>
public sealed partial class FileUtils : SingletonData<FileUtils>
{
    /// <summary>What turns a UI package's name into its file name ("Common" becomes "Common_fui.bytes").</summary>
    public const string PackageSuffix = "_fui";

    public const string HotUpdateFolder = "HURes";

    public static readonly string[] supportedExtensions =
    [
        "",
        ".bytes",
        ".png",
        ".asset",
        ".json",
        ".ogg",
        ".m4a",
        ".wav",
    ];

    private string _streamingAssetPath = "";
    private string _resourcesPath = "";
    private string _persistentDataPath = "";
    private string _cloudAssetPath = "";
    private BundleRelation? _bundleRelation;
    private readonly Dictionary<string, AssetRef> _assetRefs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ResInfo> _resInfoes = new(StringComparer.Ordinal);

    /// <summary>The server has answered the resource-version request.</summary>
    public bool getResVersionSucc { get; set; }

    /// <summary>The resource version the file host's link is made with.</summary>
    public long resVersion { get; set; }

    /// <summary>While false, bundles are never taken from the downloaded copies.</summary>
    public bool enableHotUpdate { get; set; }

    public string streamingAssetPath => _streamingAssetPath;

    public string persistentDataPath => _persistentDataPath;

    public BundleRelation? bundleRelation => _bundleRelation;

    public IReadOnlyDictionary<string, ResInfo> resInfoes => _resInfoes;

    /// <summary>The file host's link with the resource version in place of "{0}".</summary>
    public string cloudAssetPath =>
        _cloudAssetPath.Replace(
            "{0}",
            resVersion.ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal
        );

    protected override void OnInit()
    {
        string content = EngineRuntime.IsRunning
            ? EngineRuntime.Current.Options.ContentRoot
            : "content";
        _streamingAssetPath = Path.GetFullPath(content);
        _resourcesPath = _streamingAssetPath;
        _persistentDataPath = Path.Combine(AppPaths.persistentDataPath, HotUpdateFolder);
        _cloudAssetPath = defaultCloudPath();
        _assetRefs.Clear();
        _resInfoes.Clear();
        getResVersionSucc = false;
        resVersion = 0;
        enableHotUpdate = false;
        LoadBundleRelation();
    }

    /// <summary>Reads the relation shipped with the content; without one every lookup fails until a hot update sets one.</summary>
    public void LoadBundleRelation() =>
        LoadBundleRelation(_streamingAssetPath + "/" + BundleRelation.FileName);

    /// <summary>Reads a relation file (shipped, or brought by a hot update) and puts it in force; false when it cannot be read.</summary>
    public bool LoadBundleRelation(string loadPath)
    {
        AssetBundle? bundle = AssetBundle.LoadFromFile(loadPath);
        if (bundle == null)
            return false;
        LogUtils.Warning("LoadBundleRelation, loadPath: " + loadPath);
        LogUtils.Warning("LoadBundleRelation, fileName: " + BundleRelation.AssetName);
        BundleRelation? relation = bundle.LoadAsset<BundleRelation>(
            BundleRelation.AssetName.ToLowerInvariant()
        );
        if (relation != null)
            SetBundleRelation(relation);
        bundle.Unload(false);
        return relation != null;
    }

    /// <summary>Puts a relation in force; with none the old tables stay.</summary>
    public void SetBundleRelation(BundleRelation? relation)
    {
        LogUtils.Warning("SetBundleRelation");
        _bundleRelation = relation;
        if (relation == null)
            return;
        _assetRefs.Clear();
        foreach (AssetRef assetRef in relation.AssetRefs)
        {
            if (assetRef.Name != null)
                _assetRefs[assetRef.Name] = assetRef;
        }
        _resInfoes.Clear();
        foreach (ResInfo info in relation.Reses)
        {
            if (info.Name != null)
                _resInfoes[info.Name] = info;
        }
        LogUtils.Warning(
            "this._resInfoes: " + _resInfoes.Count.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void SetReadWritePath(string path) => _persistentDataPath = path;

    public void SetReadOnlyPath(string path) => _streamingAssetPath = path;

    public void SetCloudPath(string path) => _cloudAssetPath = path;

    /// <summary>The relation's path of a file and where it lies, or none (type Resources) when it is not listed.</summary>
    public string? GetRelativePathForFile(string? fileName, out ResPathType type)
    {
        type = ResPathType.Resources;
        if (string.IsNullOrEmpty(fileName))
            return null;
        if (fileName.EndsWith(".plist", StringComparison.Ordinal))
            fileName = fileName.Replace(".plist", ".json", StringComparison.Ordinal);
        if (!_resInfoes.TryGetValue(fileName, out ResInfo info))
        {
            LogUtils.Warning(
                string.Format(CultureInfo.InvariantCulture, "File: {0} not exist", fileName)
            );
            return null;
        }
        type = (ResPathType)info.Type;
        return info.Path;
    }

    /// <summary>The load path of a relation path: loose files as they stand, bundle assets through their bundle.</summary>
    public string? GetFullPathForFile(string? relativePath, ResPathType type)
    {
        switch (type)
        {
            case ResPathType.Resources:
                return relativePath;
            case ResPathType.BundleAssets:
                return relativePath == null ? null : GetBundleAssetPath(relativePath);
            default:
                LogUtils.Warning(
                    string.Format(CultureInfo.InvariantCulture, "File: {0} not exist", relativePath)
                );
                return null;
        }
    }

    /// <summary>
    /// The bundle file that holds an asset: the downloaded copy when hot update is on and the copy is there, else the
    /// shipped one. A bundle name that would leave its folder is refused (none). An asset the relation does not place is
    /// looked for under its own path in lower case, unless that path would leave its folder.
    /// </summary>
    public string? GetBundleAssetPath(string relativePath)
    {
        int slash = relativePath.LastIndexOf('/');
        string assetName = slash < 0 ? relativePath : relativePath[(slash + 1)..];
        BundleInfo[] bundles = _bundleRelation?.Bundles ?? [];
        if (
            !_assetRefs.TryGetValue(assetName, out AssetRef assetRef)
            || assetRef.BundleId < 0
            || assetRef.BundleId >= bundles.Length
        )
        {
            // The relation's own path is then the load path: it comes with the relation, so it too must stay inside.
            if (!SafePath.isPlainRelative(relativePath))
            {
                LogUtils.Error("asset path leaves its folder, refused: " + relativePath);
                return null;
            }
            return relativePath.ToLowerInvariant();
        }
        string bundleName = bundles[assetRef.BundleId].Name ?? "";
        if (!SafePath.isPlainRelative(bundleName))
        {
            LogUtils.Error("bundle name leaves its folder, refused: " + bundleName);
            return null;
        }
        if (enableHotUpdate)
        {
            string downloaded = GetPath(_persistentDataPath, bundleName);
            LogUtils.Warning("GetPath _persistentDataPath: " + downloaded);
            if (File.Exists(downloaded))
                return downloaded;
        }
        string shipped = Path.Combine(_streamingAssetPath, bundleName);
        LogUtils.Warning("GetPath _streamingAssetPath: " + shipped);
        return shipped;
    }

    /// <summary>The load path of a file name, or none when the relation does not list it.</summary>
    public string? GetFullPath(string? fileName)
    {
        string? relative = GetRelativePathForFile(fileName, out ResPathType type);
        LogUtils.Debug(
            string.Format(
                CultureInfo.InvariantCulture,
                "GetRelativePathForFile: {0}",
                relative ?? ""
            )
        );
        if (relative == null)
            return null;
        string? full = GetFullPathForFile(relative, type);
        LogUtils.Debug(string.Format(CultureInfo.InvariantCulture, "GetFullPath: {0}", full));
        return full;
    }

    /// <summary>The downloaded copy of a file when it exists, else none.</summary>
    public string? GetPersistentPath(string relativePath)
    {
        if (!SafePath.isPlainRelative(relativePath))
            return null;
        string path = Path.Combine(_persistentDataPath, relativePath);
        return File.Exists(path) ? path : null;
    }

    /// <summary>A folder and a file name joined; the folder (and the file's own folders) are made when missing.</summary>
    public static string GetPath(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        string? parent = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(parent))
            Directory.CreateDirectory(parent);
        return path;
    }

    /// <summary>Opens a file's bundle now, or none.</summary>
    public AssetBundle? LoadBundleFromFile(string? fileName)
    {
        string? full = GetFullPath(fileName);
        return full == null ? null : AssetBundle.LoadFromFile(onDisk(full));
    }

    /// <summary>Opens a file's bundle and calls back in a later frame: with the bundle, or with none when it cannot be had.</summary>
    public void LoadBundleFromFileAsync(string? fileName, Action<AssetBundle?>? callback)
    {
        string? full = GetFullPath(fileName);
        if (full == null)
        {
            callback?.Invoke(null);
            return;
        }
        CoroutineUtils.Instance.StartCoroutine(LoadAssetBundleAsync(full, callback));
    }

    /// <summary>The asset a file name gives, made as a T, or none.</summary>
    public T? LoadFromFile<T>(string? fileName)
        where T : class
    {
        string? relative = GetRelativePathForFile(fileName, out ResPathType type);
        if (relative == null)
        {
            LogUtils.Error(
                string.Format(CultureInfo.InvariantCulture, "Can't find file name {0}", fileName)
            );
            return null;
        }
        switch (type)
        {
            case ResPathType.Resources:
                return loadResource<T>(relative);
            case ResPathType.BundleAssets:
            {
                string? full = GetFullPathForFile(relative, type);
                AssetBundle? bundle = full == null ? null : AssetBundle.LoadFromFile(onDisk(full));
                if (bundle == null)
                {
                    LogUtils.Error(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "Can't find assetbundle name {0}",
                            full
                        )
                    );
                    return null;
                }
                T[] assets = bundle.LoadAllAssets<T>();
                bundle.Unload(false);
                if (assets.Length > 0)
                    return assets[0];
                LogUtils.Error(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "Can't find assetbundle asset {0}",
                        fileName
                    )
                );
                return null;
            }
            default:
                LogUtils.Error("找不到文件：" + fileName);
                return null;
        }
    }

    /// <summary>Loads a file's asset and calls back in a later frame: with it, or with none when it cannot be had.</summary>
    public void LoadFromFileAsync<T>(string? fileName, Action<T?>? callback)
        where T : class
    {
        string? relative = GetRelativePathForFile(fileName, out ResPathType type);
        if (relative == null)
        {
            callback?.Invoke(null);
            return;
        }
        switch (type)
        {
            case ResPathType.BundleAssets:
                string? full = GetFullPathForFile(relative, type);
                CoroutineUtils.Instance.StartCoroutine(LoadAssetBundleAssetAsync(full, callback));
                return;
            case ResPathType.Resources:
                CoroutineUtils.Instance.StartCoroutine(LoadResourcesAsync(relative, callback));
                return;
            default:
                // Nothing can come of it, and a caller counting answers would wait for ever: answer now.
                LogUtils.Error("找不到文件：" + fileName);
                callback?.Invoke(null);
                return;
        }
    }

    public static string spineFileName(string prefix) => prefix + ".skel.bytes";

    public static string spineAtlasName(string prefix) => prefix + ".atlas.txt";

    public static string spineMatName(string prefix) => prefix + "_Material.mat";

    public static string spineSkeletonDataName(string prefix) => prefix + "_SkeletonData.asset";

    /// <summary>Opens a bundle a frame later; a bundle that cannot be opened is answered with none.</summary>
    public IEnumerator LoadAssetBundleAsync(string fullPath, Action<AssetBundle?>? callback)
    {
        yield return null;
        AssetBundle? bundle = AssetBundle.LoadFromFile(onDisk(fullPath));
        if (bundle == null)
            LogUtils.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Failed to load AssetBundle: {0}",
                    fullPath
                )
            );
        callback?.Invoke(bundle);
    }

    /// <summary>Loads the asset named after its bundle file a frame later, then closes the bundle.</summary>
    public IEnumerator LoadAssetBundleAssetAsync<T>(string? fullBundlePath, Action<T?>? callback)
        where T : class
    {
        yield return null;
        AssetBundle? bundle =
            fullBundlePath == null ? null : AssetBundle.LoadFromFile(onDisk(fullBundlePath));
        if (bundle == null)
        {
            LogUtils.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Failed to load AssetBundle: {0}",
                    fullBundlePath
                )
            );
            callback?.Invoke(null);
            yield break;
        }
        yield return null;
        string assetName = Path.GetFileName(fullBundlePath!);
        T? asset = bundle.LoadAsset<T>(assetName);
        callback?.Invoke(asset);
        bundle.Unload(false);
    }

    /// <summary>Loads a loose file of the built-in content a frame later.</summary>
    public IEnumerator LoadResourcesAsync<T>(string resourcesPath, Action<T?>? callback)
        where T : class
    {
        yield return null;
        callback?.Invoke(loadResource<T>(resourcesPath));
    }

    private T? loadResource<T>(string relative)
        where T : class
    {
        if (!SafePath.isPlainRelative(relative))
            return null;
        string path = Path.Combine(_resourcesPath, relative);
        if (Directory.Exists(path))
            return typeof(T) == typeof(AssetBundle) ? AssetBundle.LoadFromFile(path) as T : null;
        if (!File.Exists(path))
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtils.Warning("cannot read " + path + ": " + e.Message);
            return null;
        }
        return AssetDecoders.Decode<T>(Path.GetFileName(path), bytes);
    }

    // A relation path of a loose file lies under the built-in content; bundle paths are already whole.
    private string onDisk(string path)
    {
        if (Path.IsPathRooted(path))
            return path;
        return SafePath.isPlainRelative(path) ? Path.Combine(_resourcesPath, path) : "";
    }

    private static string defaultCloudPath()
    {
        try
        {
            return UrlUtils.CdnUrl;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or FormatException)
        {
            return "http://127.0.0.1:5081/";
        }
    }
}
