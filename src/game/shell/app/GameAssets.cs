using System;
using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.Cache;
using Zenthra.Shell.UI;

namespace Zenthra.Shell.App;

/// <summary>
/// Points the engine's loaders at the game's caches: UI packages the toolkit loads by itself, world pictures, skeleton
/// data and loader pictures all go through the bundle relation and the counted cache.
/// </summary>
public static class GameAssets
{
    private static readonly Dictionary<Action<UIPicture?>, Action<SKImage?>> pictureRequests = new(
        ReferenceEqualityComparer.Instance
    );

    public static void install(EngineRuntime engine)
    {
        UIPackage.Source = packageFiles;
        engine.Images.AddResolver(url => CacheUtils.Instance.packageSprite(url));
        engine.Skeletons.Source = (name, scale) =>
            CacheManager.AddSkeletonDataAsset(name, scale)?.dataAt(scale);
        CustomLoader.addImageTexture = addImageTexture;
        CustomLoader.removeImageTexture = removeImageTexture;
    }

    /// <summary>A package's layouts and pictures from its bundle, or none when the relation does not list it.</summary>
    public static IEnumerable<(string file, string text)>? packageFiles(string name)
    {
        AssetBundle? bundle = FileUtils.Instance.LoadBundleFromFile(
            name + FileUtils.PackageSuffix + ".bytes"
        );
        if (bundle == null)
            return null;
        List<(string file, string text)> files = UIPackageCacheObject.files(name, bundle);
        bundle.Unload(false);
        return files;
    }

    private static void addImageTexture(string url, Action<UIPicture?> callback)
    {
        Action<SKImage?> answer = texture =>
        {
            pictureRequests.Remove(callback);
            callback(texture == null ? null : new BitmapPicture(texture));
        };
        pictureRequests[callback] = answer;
        CacheUtils.Instance.AddImageTexture(url, answer);
    }

    private static void removeImageTexture(string url, Action<UIPicture?> callback)
    {
        if (pictureRequests.Remove(callback, out Action<SKImage?>? answer))
            CacheUtils.Instance.RemoveImageTexture(url, answer);
    }
}
