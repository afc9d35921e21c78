using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

// Requests by kind: each names its object and may wait for it; some carry what the load needs besides.
public record struct UIPackageCacheParam(string Name, LoaderCallback? Callback) : ICacheParam;

public record struct TextureCacheParam(string Name, string? BundleName, LoaderCallback? Callback)
    : ICacheParam
{
    public readonly string? BundleName { get; } = BundleName;
}

public record struct AssetBundleCacheParam(string Name, LoaderCallback? Callback) : ICacheParam;

public record struct SkeletonDataAssetCacheParam(string Name, LoaderCallback? Callback, float Scale)
    : ICacheParam
{
    public readonly float Scale { get; } = Scale;
}

public record struct AvatarTextureCacheParam(string Name, LoaderCallback? Callback) : ICacheParam;

/// <summary>A cached object that keeps a copy of the request of its own kind it was loaded from.</summary>
public abstract class CacheObject<TParam> : ICacheObject
    where TParam : struct, ICacheParam
{
    protected TParam _param;

    public override ICacheParam Param => _param;
}

/// <summary>
/// A UI package in the toolkit while anyone holds it; released, it leaves the toolkit at once and loads again when
/// asked for before culling takes the empty object. A package that cannot be had is logged, stays unloaded, and every
/// request waiting for it is answered.
/// </summary>
public sealed class UIPackageCacheObject : CacheObject<UIPackageCacheParam>
{
    private UIPackage? _package;
    private bool _loading;
    private bool _failed;

    public UIPackage? package => _package;

    public override void Load(ICacheParam param)
    {
        if (_package != null)
            return;
        var request = (UIPackageCacheParam)param;
        if (_loading)
        {
            // Let go and asked for again while its bundle opens: that opening answers this request too. A caller that
            // cannot wait gets the package now, and the bundle that arrives then registers nothing more.
            if (request.Callback != null)
                _callbacks.Add(request.Callback);
            else if (openNow(request.Name) is { } now)
            {
                _package = now;
                _loaded = true;
            }
            return;
        }
        _loaded = false;
        _failed = false;
        _param = request;
        if (_param.Callback != null)
        {
            _loading = true;
            FileUtils.Instance.LoadBundleFromFileAsync(fileName(_param.Name), arrived);
            return;
        }
        _package = openNow(_param.Name);
        if (_package == null)
            fail();
        else
            _loaded = true;
    }

    private static string fileName(string package) => package + FileUtils.PackageSuffix + ".bytes";

    private static UIPackage? openNow(string name)
    {
        AssetBundle? opened = FileUtils.Instance.LoadBundleFromFile(fileName(name));
        UIPackage? package = opened != null ? register(name, opened) : fromToolkit(name);
        opened?.Unload(false);
        return package;
    }

    // A package the relation does not list may still be one the toolkit holds or finds itself (layouts made in code,
    // the source layouts tests and tools point it at).
    private static UIPackage? fromToolkit(string name)
    {
        try
        {
            return UIPackage.AddPackage(name);
        }
        catch (UILayoutException e)
        {
            LogUtils.Error("UI package " + name + " has a bad layout: " + e.Message);
            return null;
        }
    }

    public override void AddParam(ICacheParam param)
    {
        // A package that could not be had answers at once rather than leaving the caller waiting.
        if (_failed && !_loading && param.Callback != null)
        {
            param.Callback(null);
            return;
        }
        base.AddParam(param);
    }

    public override void Unload()
    {
        if (_package != null)
        {
            CacheUtils.Instance.removePackageSprite(_package.Name);
            if (UIPackage.GetByName(_package.Name) != null)
                UIPackage.RemovePackage(_package.Name);
        }
        _package = null;
        _loaded = false;
    }

    public override void OnSpawn(ICacheParam param) => Load(param);

    public override void OnDespawn() => Unload();

    private void arrived(AssetBundle? bundle)
    {
        if (bundle == null)
        {
            // An unknown name answers inside the request itself: finish in a later frame, once the request is counted.
            if (EngineRuntime.IsRunning)
                EngineRuntime.Current.MainThread.Post(() => settle(null));
            else
                settle(null);
            return;
        }
        settle(bundle);
    }

    private void settle(AssetBundle? bundle)
    {
        if (_package != null || _retainCount <= 0)
        {
            // A caller that could not wait has it already, or everyone let go while it opened: nothing to register.
            bundle?.Unload(false);
            _loading = false;
            _loaded = _package != null;
            ExecuteCallback();
            answerOwnRequest();
            return;
        }
        UIPackage? package =
            bundle != null ? register(_param.Name, bundle) : fromToolkit(_param.Name);
        bundle?.Unload(false);
        finish(package);
    }

    private void finish(UIPackage? package)
    {
        _package = package;
        _loading = false;
        if (_package == null)
        {
            fail();
            return;
        }
        _loaded = true;
        ExecuteCallback();
        answerOwnRequest();
    }

    private void fail()
    {
        _loading = false;
        _failed = true;
        LogUtils.Warning("UI package " + _param.Name + " cannot be loaded");
        ExecuteCallback();
        answerOwnRequest();
    }

    private void answerOwnRequest()
    {
        LoaderCallback? own = _param.Callback;
        _param.Callback = null;
        own?.Invoke(null);
    }

    /// <summary>Puts a bundle's layouts and pictures into the toolkit as the named package; none on a bad layout.</summary>
    internal static UIPackage? register(string packageName, AssetBundle bundle)
    {
        try
        {
            return UIPackage.AddPackage(packageName, files(packageName, bundle));
        }
        catch (UILayoutException e)
        {
            LogUtils.Error("UI package " + packageName + " has a bad layout: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A package bundle's layouts as the toolkit reads them. Pictures of a folder are read by the toolkit from their
    /// files; those of an archive are decoded here and registered under their addresses.
    /// </summary>
    public static List<(string file, string text)> files(string packageName, AssetBundle bundle)
    {
        bool onDisk = Directory.Exists(bundle.path);
        var files = new List<(string file, string text)>();
        foreach (string name in bundle.GetAllAssetNames())
        {
            string file = Path.Combine(bundle.path, name);
            if (name.EndsWith(".xml", StringComparison.OrdinalIgnoreCase))
            {
                if (bundle.LoadAsset<TextAsset>(name) is { } layout)
                    files.Add((file, layout.text));
            }
            else if (AssetDecoders.Accepts<SKImage>(name))
            {
                if (onDisk)
                    files.Add((file, ""));
                else if (bundle.LoadAsset<SKImage>(name) is { } image)
                    UIPackage.RegisterPicture(
                        "ui://" + packageName + "/" + Path.GetFileNameWithoutExtension(name),
                        new BitmapPicture(image)
                    );
            }
        }
        return files;
    }
}

/// <summary>A texture by name, from a bundle or as a file; it stays loaded while released, until culled.</summary>
public sealed class TextureCacheObject : CacheObject<TextureCacheParam>
{
    private SKImage? _texture;

    public SKImage? Texture => _texture;

    public override void Load(ICacheParam param)
    {
        _param = (TextureCacheParam)param;
        _texture = CacheUtils.Instance.AddTexture(_param.Name, _param.BundleName);
        _loaded = true;
    }

    public override void Unload()
    {
        CacheUtils.Instance.RemoveTexture(_param.Name, _param.BundleName);
        _texture = null;
    }
}

/// <summary>An open bundle by name; it stays open while released, until culled.</summary>
public sealed class AssetBundleCacheObject : CacheObject<AssetBundleCacheParam>
{
    private AssetBundle? _assetBundle;

    public AssetBundle? AssetBundle => _assetBundle;

    public override void Load(ICacheParam param)
    {
        _param = (AssetBundleCacheParam)param;
        _assetBundle = CacheUtils.Instance.AddAssetBundle(_param.Name);
        _loaded = true;
    }

    public override void Unload()
    {
        CacheUtils.Instance.RemoveAssetBundle(_param.Name);
        _assetBundle = null;
    }
}

/// <summary>
/// Skeleton data by name, read from "{name}.skel.bytes". The bundle is closed half a second after the load; the data
/// stays. Keyed by name alone: a later request at another scale gets the data of the first.
/// </summary>
public sealed class SkeletonDataAssetCacheObject : CacheObject<SkeletonDataAssetCacheParam>
{
    public const float BundleCloseDelay = 0.5f;

    private SkeletonDataAsset? _skeletonDataAsset;
    private AssetBundle? _assetBundle;

    public SkeletonDataAsset? SkeletonDataAsset => _skeletonDataAsset;

    public override void Load(ICacheParam param)
    {
        _param = (SkeletonDataAssetCacheParam)param;
        _loaded = false;
        _assetBundle = FileUtils.Instance.LoadBundleFromFile(FileUtils.spineFileName(_param.Name));
        _skeletonDataAsset = CacheUtils.Instance.addSkeletonDataAssetFromAssetBundle(
            _assetBundle,
            _param.Name,
            _param.Scale
        );
        if (_assetBundle != null)
            UITimers.Once(BundleCloseDelay, UnloadResBundle);
        _loaded = true;
        LoaderCallback? own = _param.Callback;
        _param.Callback = null;
        own?.Invoke(null);
    }

    public void UnloadResBundle(object? _) => UnloadAssetBundle();

    public void UnloadAssetBundle()
    {
        if (_assetBundle == null)
            return;
        _assetBundle.Unload(false);
        _assetBundle = null;
    }

    public override void Unload()
    {
        UnloadAssetBundle();
        CacheUtils.Instance.removeSkeletonDataAsset(_param.Name);
        _skeletonDataAsset = null;
    }
}

/// <summary>Holds a picture its user provides (a player's avatar); dropped on release.</summary>
public sealed class AvatarTextureCacheObject : CacheObject<AvatarTextureCacheParam>
{
    private SKImage? _texture;

    public SKImage? Texture => _texture;

    public override void Load(ICacheParam param)
    {
        _param = (AvatarTextureCacheParam)param;
        _texture = null;
        _loaded = true;
    }

    public void SaveTexture(SKImage? texture) => _texture = texture;

    public void loadSprites() => _texture = null;

    public void unloadSprites() => _texture = null;

    public override void Unload() => _texture = null;

    public override void OnSpawn(ICacheParam param) { }

    public override void OnDespawn() => _texture = null;
}

/// <summary>A pool that makes its objects of one kind, each loaded from the request it was made for.</summary>
public abstract class CachePool<T> : CachePool
    where T : ICacheObject, new()
{
    public override ICacheObject CreateCacheObject(ICacheParam? param)
    {
        var made = new T();
        if (param != null)
            made.Load(param);
        return made;
    }
}

public sealed class UIPackageCachePool : CachePool<UIPackageCacheObject> { }

public sealed class TextureCachePool : CachePool<TextureCacheObject> { }

public sealed class AssetBundleCachePool : CachePool<AssetBundleCacheObject> { }

public sealed class SkeletonDataAssetCachePool : CachePool<SkeletonDataAssetCacheObject> { }

public sealed class AvatarTextureCachePool : CachePool<AvatarTextureCacheObject> { }
