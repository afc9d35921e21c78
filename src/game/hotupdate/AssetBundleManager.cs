using System.Collections.Generic;
using Zenthra.Foundation;
using Zenthra.Scene.Cache;

namespace Zenthra.HotUpdate;

/// <summary>The manifest in force and where each bundle is loaded from: "HURes" for a newer copy, else the built-in one.</summary>
public sealed class AssetBundleManager : SingletonData<AssetBundleManager>
{
    public int streamingPatchVersion { get; private set; }

    public PatchManifest currentUseManifest { get; private set; } = new();

    public BundleRelationManager bundleRelationManager { get; private set; } = new();

    public void SetPatchInfo(PatchManifest curPatchManifest, int streamingVersion)
    {
        currentUseManifest = curPatchManifest;
        streamingPatchVersion = streamingVersion;
    }

    public string GetBundleLoadPath(string path)
    {
        if (!currentUseManifest.Elements.TryGetValue(path, out PatchElement? element))
        {
            LogUtils.Error("Manifest Not Exist Key: " + path);
            return "";
        }
        return element.Version > streamingPatchVersion
            ? PathTool.MakePersistentLoadPath(path)
            : PathTool.MakeStreamingLoadPath(path);
    }

    public string[] GetBundleDepends(string path) => bundleRelationManager.GetDependsByPath(path);

    /// <summary>
    /// Reads the bundle relation from "HURes" or from the built-in content and hands it to the asset resolution. A
    /// relation that cannot be read leaves the one in force; one that names a bundle outside its folder is refused.
    /// </summary>
    public void LoadBundleRelation(bool isPersistant)
    {
        bundleRelationManager = new BundleRelationManager();
        string name = PathTool.GetBundleRelationName();
        string loadPath = isPersistant
            ? PathTool.MakePersistentLoadPath(name)
            : PathTool.MakeStreamingLoadPath(name);
        AssetBundle? bundle = AssetBundle.LoadFromFile(loadPath);
        if (bundle == null)
        {
            LogUtils.Error("Cannot load BundleRelation bundle");
            return;
        }
        LogUtils.Warning("LoadBundleRelation, loadPath: " + loadPath);
        LogUtils.Warning("LoadBundleRelation, fileName: " + BundleRelation.AssetName);
        BundleRelation? relation = bundle.LoadAsset<BundleRelation>(
            BundleRelation.AssetName.ToLowerInvariant()
        );
        if (relation == null)
        {
            LogUtils.Error("Cannot load Assets/BundleRelation.asset");
            bundle.Unload(false);
            return;
        }
        foreach (BundleInfo info in relation.Bundles)
        {
            if (!SafePath.isPlainRelative(info.Name))
            {
                LogUtils.Error(
                    "the bundle relation names a bundle outside its folder: " + info.Name
                );
                bundle.Unload(false);
                return;
            }
        }
        bundleRelationManager.SetBundleRelation(relation);
        FileUtils files = FileUtils.Instance;
        files.SetReadWritePath(PathTool.persistentFolder);
        files.SetReadOnlyPath(PathTool.streamingAssetsPath);
        files.SetBundleRelation(relation);
        bundle.Unload(false);
    }
}

/// <summary>Which bundles a bundle needs, by the relation's indexes.</summary>
public sealed class BundleRelationManager
{
    private BundleRelation _BundleRelation = new();
    private readonly Dictionary<string, int> _Name_ID_Map = new(System.StringComparer.Ordinal);

    public void SetBundleRelation(BundleRelation relation)
    {
        LogUtils.Warning("BundleRelationManager SetBundleRelation, relation: " + relation);
        _BundleRelation = relation;
        _Name_ID_Map.Clear();
        for (int i = 0; i < relation.Bundles.Length; i++)
            _Name_ID_Map[relation.Bundles[i].Name] = i;
    }

    /// <summary>The names of the bundles a bundle depends on, in the relation's order; none for an unknown bundle.</summary>
    public string[] GetDependsByPath(string path)
    {
        if (!_Name_ID_Map.TryGetValue(path, out int id))
        {
            LogUtils.Error("_Name_ID_Map does not contains key\uFF1A" + path);
            return [];
        }
        List<string> names = new();
        foreach (int dep in _BundleRelation.Bundles[id].Deps)
        {
            if (dep >= 0 && dep < _BundleRelation.Bundles.Length)
                names.Add(_BundleRelation.Bundles[dep].Name);
        }
        return names.ToArray();
    }

    public int GetBundleIdByName(string name)
    {
        if (_Name_ID_Map.TryGetValue(name, out int id))
            return id;
        LogUtils.Error("cannot find bundle for " + name);
        return 0;
    }
}
