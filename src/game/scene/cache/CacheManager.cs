using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>
/// The counted cache of shared assets: UI packages (and the ones the current language keeps), bundles, textures,
/// skeleton data and avatar pictures. Each request counts one reference on the object of that name and each release
/// gives one back; an object nobody holds is unloaded by its pool some time later (a UI package at once).
/// </summary>
public sealed class CacheManager : SingletonData<CacheManager>
{
    public const string ConstUIPackagePool = "ConstUIPackage";
    public const string ConstUIPackageCache = "ConstUIPackageCache";
    public const string AssetBundlePool = "AssetBundle";
    public const string AssetBundleCache = "AssetBundleCache";
    public const string AvatarTexturePool = "AvatarTexture";
    public const string AvatarTextureCache = "AvatarTextureCache";
    public const string TexturePool = "Texture";
    public const string TextureCache = "TextureCache";
    public const string UIPackagePool = "UIPackage";
    public const string UIPackageCache = "UIPackageCache";
    public const string SkeletonDataAssetPool = "SkeletonDataAsset";
    public const string SkeletonDataAssetCache = "SkeletonDataAssetCache";

    /// <summary>The skeleton scale of the UI and of preloads: 100 pixels a unit.</summary>
    public const float DefaultSkeletonScale = 0.01f;

    /// <summary>Text files preloaded in a batch, by file name; emptied once the tables are loaded.</summary>
    public readonly Dictionary<string, TextAsset> cacheTextAssets = new();

    private EngineRuntime? _runtime;

    protected override void OnInit()
    {
        InitConstCaches();
        InitCaches();
    }

    // The pool sets live on the engine they were made with; a game started again in this process gets new ones.
    private static CacheManager ready()
    {
        CacheManager manager = Instance;
        EngineRuntime? current = EngineRuntime.IsRunning ? EngineRuntime.Current : null;
        if (manager._runtime != current)
        {
            manager.InitConstCaches();
            manager.InitCaches();
        }
        return manager;
    }

    public void InitConstCaches()
    {
        create(ConstUIPackagePool, new UIPackageCachePool { name = ConstUIPackageCache });
        create(AssetBundlePool, new AssetBundleCachePool { name = AssetBundleCache });
        create(AvatarTexturePool, new AvatarTextureCachePool { name = AvatarTextureCache });
    }

    public void InitCaches()
    {
        create(TexturePool, new TextureCachePool { name = TextureCache });
        create(UIPackagePool, new UIPackageCachePool { name = UIPackageCache });
        create(
            SkeletonDataAssetPool,
            new SkeletonDataAssetCachePool { name = SkeletonDataAssetCache }
        );
    }

    private void create(string poolName, CachePool pool)
    {
        _runtime = EngineRuntime.IsRunning ? EngineRuntime.Current : null;
        // A pool set of a game started earlier in this process belongs to that game's engine: make a new one.
        if (CachePoolManager.Pools.TryGetValue(poolName, out SpawnCachePool? old))
            CachePoolManager.Pools.Remove(old);
        SpawnCachePool set = CachePoolManager.Pools.Create(poolName);
        pool.cullDespawned = true;
        set.CreateCachePool(pool);
    }

    public void CleanCaches()
    {
        CleanCache(TexturePool);
        CleanCache(UIPackagePool);
        CleanCache(SkeletonDataAssetPool);
    }

    public void CleanLanguageCaches() => CleanCache(ConstUIPackagePool);

    /// <summary>Unloads now every object of that pool set that nobody holds.</summary>
    public void CleanCache(string poolName)
    {
        if (CachePoolManager.Pools.TryGetValue(poolName, out SpawnCachePool? set))
            set.CleanDespawn();
    }

    /// <summary>The handed-out object of that name, with no reference counted; or none.</summary>
    public static ICacheObject? GetCache(string poolName, string name)
    {
        ready();
        return CachePoolManager.Pools.TryGetValue(poolName, out SpawnCachePool? set)
            ? set.GetCache(name)
            : null;
    }

    /// <summary>The object of the request, with one more reference.</summary>
    public static ICacheObject? AddCache(string poolName, string cacheName, ICacheParam param)
    {
        ready();
        return CachePoolManager.Pools.TryGetValue(poolName, out SpawnCachePool? set)
            ? set.Spawn(cacheName, param)
            : null;
    }

    /// <summary>One reference of the request's name given back.</summary>
    public static void RemoveCache(string poolName, ICacheParam param)
    {
        ready();
        if (CachePoolManager.Pools.TryGetValue(poolName, out SpawnCachePool? set))
            set.Despawn(param);
    }

    public static UIPackage? AddPackage(string name, LoaderCallback? callback = null) =>
        (
            AddCache(UIPackagePool, UIPackageCache, new UIPackageCacheParam(name, callback))
            as UIPackageCacheObject
        )?.package;

    public static void RemovePackage(string name) =>
        RemoveCache(UIPackagePool, new UIPackageCacheParam(name, null));

    public static UIPackage? AddConstPackage(string name, LoaderCallback? callback = null) =>
        (
            AddCache(
                ConstUIPackagePool,
                ConstUIPackageCache,
                new UIPackageCacheParam(name, callback)
            ) as UIPackageCacheObject
        )?.package;

    public static void RemoveConstPackage(string name) =>
        RemoveCache(ConstUIPackagePool, new UIPackageCacheParam(name, null));

    public static SKImage? AddTexture(string name, string? bundleName = null) =>
        (
            AddCache(TexturePool, TextureCache, new TextureCacheParam(name, bundleName, null))
            as TextureCacheObject
        )?.Texture;

    public static void RemoveTexture(string name) =>
        RemoveCache(TexturePool, new TextureCacheParam(name, null, null));

    /// <summary>A texture loaded as a file and wrapped as a UI picture; nothing is kept or counted.</summary>
    public static UIPicture? AddNTexture(string name) =>
        FileUtils.Instance.LoadFromFile<SKImage>(name) is { } image
            ? new BitmapPicture(image)
            : null;

    public static AssetBundle? AddAssetBundle(string name) =>
        (
            AddCache(AssetBundlePool, AssetBundleCache, new AssetBundleCacheParam(name, null))
            as AssetBundleCacheObject
        )?.AssetBundle;

    public static AssetBundle? GetAssetBundle(string name) =>
        (GetCache(AssetBundlePool, name) as AssetBundleCacheObject)?.AssetBundle;

    public static void RemoveAssetBundle(string name) =>
        RemoveCache(AssetBundlePool, new AssetBundleCacheParam(name, null));

    public static SkeletonDataAsset? AddSkeletonDataAsset(string name, float scale) =>
        AddSkeletonDataAsset(name, null, scale);

    /// <summary>Skeleton data with one more reference; the callback runs once it is loaded.</summary>
    public static SkeletonDataAsset? AddSkeletonDataAsset(
        string name,
        LoaderCallback? callback,
        float scale
    ) =>
        (
            AddCache(
                SkeletonDataAssetPool,
                SkeletonDataAssetCache,
                new SkeletonDataAssetCacheParam(name, callback, scale)
            ) as SkeletonDataAssetCacheObject
        )?.SkeletonDataAsset;

    /// <summary>Skeleton data handed out already answers at once and counts nothing; else a request at 100 pixels a unit.</summary>
    public static void AddSkeletonDataAsset1(string name, LoaderCallback? callback)
    {
        if (GetCache(SkeletonDataAssetPool, name) != null)
        {
            callback?.Invoke(null);
            return;
        }
        AddSkeletonDataAsset(name, callback, DefaultSkeletonScale);
    }

    public static SkeletonDataAsset? GetSkeletonDataAsset(string name) =>
        (GetCache(SkeletonDataAssetPool, name) as SkeletonDataAssetCacheObject)?.SkeletonDataAsset;

    public static void RemoveSkeletonDataAsset(string name) =>
        RemoveCache(
            SkeletonDataAssetPool,
            new SkeletonDataAssetCacheParam(name, null, DefaultSkeletonScale)
        );

    /// <summary>The holder of a player's picture, with one more reference.</summary>
    public static AvatarTextureCacheObject? AddAvatarTexture(string name) =>
        AddCache(AvatarTexturePool, AvatarTextureCache, new AvatarTextureCacheParam(name, null))
        as AvatarTextureCacheObject;

    public static void RemoveAvatarTexture(string name) =>
        RemoveCache(AvatarTexturePool, new AvatarTextureCacheParam(name, null));
}
