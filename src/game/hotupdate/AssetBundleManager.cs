using System;
using Zenthra.Foundation;

namespace Zenthra.HotUpdate;

/// <summary>The manifest in force and where each bundle is loaded from: "HURes" for a newer copy, else the built-in one.</summary>
public sealed class AssetBundleManager : SingletonData<AssetBundleManager>
{
    public int streamingPatchVersion { get; private set; }

    public PatchManifest currentUseManifest { get; private set; } = new();

    /// <summary>Loads the relation file at a path and hands it to the asset resolution; the content layer sets it.</summary>
    public static Action<string>? relationLoader { get; set; }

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

    public void LoadBundleRelation(bool isPersistant)
    {
        string name = PathTool.GetBundleRelationName();
        string path = isPersistant
            ? PathTool.MakePersistentLoadPath(name)
            : PathTool.MakeStreamingLoadPath(name);
        relationLoader?.Invoke(path);
    }
}
