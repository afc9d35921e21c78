using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;
using Zenthra.Foundation;

namespace Zenthra.Scene.Cache;

/// <summary>A sprite made from a UI package's picture, remembered so the package's unloading can forget it.</summary>
public sealed record PackageSpriteObject(Sprite sprite, string key);

/// <summary>
/// The plain store under the counted cache: open bundles, fonts, pictures by name or web link (with the callbacks
/// waiting for a link), skeleton data, textures and sprites. Nothing here counts references; the cache objects and
/// scene nodes that call it do.
/// </summary>
public sealed class CacheUtils : SingletonData<CacheUtils>
{
    public const string PackageAddressPrefix = "ui://";

    private readonly Dictionary<string, AssetBundle?> _assetBundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SKTypeface> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SKImage> _imageTextures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<SKImage?>?>> _textureCallbacks = new(
        StringComparer.Ordinal
    );
    private readonly Dictionary<string, SkeletonDataAsset> _skeletonCache = new(
        StringComparer.Ordinal
    );
    private readonly Dictionary<string, SKImage> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundle?> _abs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<PackageSpriteObject>> _packageSpriteObjs = new(
        StringComparer.Ordinal
    );

    public IReadOnlyDictionary<string, AssetBundle?> assetBundles => _assetBundles;

    public IReadOnlyDictionary<string, SKImage> imageTextures => _imageTextures;

    public IReadOnlyDictionary<string, List<Action<SKImage?>?>> textureCallbacks =>
        _textureCallbacks;

    public IReadOnlyDictionary<string, SkeletonDataAsset> skeletonCache => _skeletonCache;

    public IReadOnlyDictionary<string, SKImage> textures => _textures;

    public IReadOnlyDictionary<string, List<PackageSpriteObject>> packageSpriteObjs =>
        _packageSpriteObjs;

    protected override void OnInit()
    {
        _textures.Clear();
        _sprites.Clear();
        _abs.Clear();
        _packageSpriteObjs.Clear();
        _imageTextures.Clear();
        _textureCallbacks.Clear();
        _skeletonCache.Clear();
        _fonts.Clear();
        _assetBundles.Clear();
    }

    // Bundles by name.

    /// <summary>The bundle of that name, opened on first request (its file name in lower case) and kept, also as none.</summary>
    public AssetBundle? AddAssetBundle(string name)
    {
        if (_assetBundles.TryGetValue(name, out AssetBundle? known))
            return known;
        AssetBundle? opened = FileUtils.Instance.LoadBundleFromFile(name.ToLowerInvariant());
        _assetBundles[name] = opened;
        return opened;
    }

    public void RemoveAssetBundle(string name)
    {
        if (!_assetBundles.TryGetValue(name, out AssetBundle? bundle))
            return;
        bundle?.Unload(false);
        _assetBundles.Remove(name);
    }

    /// <summary>Forgets every bundle without closing it.</summary>
    public void assetBundleClear() => _assetBundles.Clear();

    // Fonts.

    /// <summary>The font of that family name, found once and kept; the UI's own face when the system lacks it.</summary>
    public SKTypeface? getFontData(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (_fonts.TryGetValue(name, out SKTypeface? known))
            return known;
        SKTypeface font = SKFontManager.Default.MatchFamily(name) ?? UIFonts.Primary(false);
        _fonts[name] = font;
        return font;
    }

    public void fontClear() => _fonts.Clear();

    // Pictures by local name or web link.

    /// <summary>
    /// A picture for a callback: a local name at once, a web link from the store at once or fetched (every waiting
    /// callback of a link is answered by the first fetch that completes).
    /// </summary>
    public void AddImageTexture(string url, Action<SKImage?>? callback)
    {
        if (
            !url.StartsWith("http://", StringComparison.Ordinal)
            && !url.StartsWith("https://", StringComparison.Ordinal)
        )
        {
            callback?.Invoke(AddImageTexture(url));
            return;
        }
        if (_imageTextures.TryGetValue(url, out SKImage? stored))
        {
            callback?.Invoke(stored);
            return;
        }
        if (!_textureCallbacks.TryGetValue(url, out List<Action<SKImage?>?>? waiting))
            _textureCallbacks[url] = waiting = new List<Action<SKImage?>?>();
        waiting.Add(callback);
        FileUtils.Instance.LoadWebImageFromUrl(url, loadWebImageAction);
    }

    /// <summary>A local picture: its lower-case name followed by ".resource"; kept once found.</summary>
    public SKImage? AddImageTexture(string name)
    {
        if (_imageTextures.TryGetValue(name, out SKImage? stored))
            return stored;
        // A package address the toolkit could not show is no local picture either.
        if (name.StartsWith(PackageAddressPrefix, StringComparison.Ordinal))
            return null;
        SKImage? loaded = FileUtils.Instance.LoadFromFile<SKImage>(
            name.ToLowerInvariant() + ".resource"
        );
        if (loaded != null)
            _imageTextures[name] = loaded;
        return loaded;
    }

    /// <summary>Takes a waiting callback back (its caller went away).</summary>
    public void RemoveImageTexture(string url, Action<SKImage?>? callback)
    {
        if (_textureCallbacks.TryGetValue(url, out List<Action<SKImage?>?>? waiting))
            waiting.Remove(callback);
    }

    public void RemoveImageTexture(string name) => _imageTextures.Remove(name);

    /// <summary>A web picture arrived (or failed): kept when it came, then every waiting callback is answered in order.</summary>
    public void loadWebImageAction(string url, SKImage? texture)
    {
        if (texture != null)
            _imageTextures[url] = texture;
        if (!_textureCallbacks.TryGetValue(url, out List<Action<SKImage?>?>? waiting))
            return;
        Action<SKImage?>?[] answering = waiting.ToArray();
        waiting.Clear();
        foreach (Action<SKImage?>? callback in answering)
            callback?.Invoke(texture);
    }

    // Skeleton data by name.

    public SkeletonDataAsset? addSkeletonDataAssetFromAssetBundle(
        AssetBundle? bundle,
        string name,
        float scale
    )
    {
        if (_skeletonCache.TryGetValue(name, out SkeletonDataAsset? known))
            return known;
        SkeletonDataAsset? made = SkeletonAnimation_Static.getBundleSkeletonDataAsset(
            name,
            bundle,
            scale
        );
        if (made != null)
            _skeletonCache[name] = made;
        return made;
    }

    public SkeletonDataAsset? addSkeletonDataAsset(string name, float scale)
    {
        if (_skeletonCache.TryGetValue(name, out SkeletonDataAsset? known))
            return known;
        SkeletonDataAsset? made = SkeletonAnimation_Static.getSkeletonDataAsset(name, scale);
        if (made != null)
            _skeletonCache[name] = made;
        return made;
    }

    /// <summary>Forgets a skeleton's data. Our skeletons draw from the shared picture store, so there are no atlases to let go.</summary>
    public void removeSkeletonDataAsset(string name)
    {
        if (!_skeletonCache.TryGetValue(name, out SkeletonDataAsset? asset))
            return;
        asset.Clear();
        _skeletonCache.Remove(name);
    }

    public void spineClear() =>
        LogUtils.Debug(
            "spineClear.spineCache" + _skeletonCache.Count.ToString(CultureInfo.InvariantCulture)
        );

    // Textures by name, from a bundle or as files.

    /// <summary>
    /// A texture by name, kept once found. With a bundle name it is read from that bundle, which is counted once for
    /// all the textures taken from it; without one it is loaded as a file.
    /// </summary>
    public SKImage? AddTexture(string name, string? bundleName)
    {
        LogUtils.Debug("CacheUtils,AddTexture" + name + "," + bundleName);
        if (_textures.TryGetValue(name, out SKImage? known))
            return known;
        SKImage? texture;
        if (!string.IsNullOrEmpty(bundleName))
        {
            if (!_abs.TryGetValue(bundleName, out AssetBundle? bundle))
            {
                CacheManager.AddAssetBundle(bundleName);
                bundle = CacheManager.GetAssetBundle(bundleName);
                _abs[bundleName] = bundle;
            }
            texture = bundle?.LoadAsset<SKImage>(assetNameOf(name));
        }
        else
            texture = FileUtils.Instance.LoadFromFile<SKImage>(name);
        if (texture == null)
            return null;
        _textures[name] = texture;
        return texture;
    }

    /// <summary>Forgets a texture, and gives back the reference of its bundle when one was taken.</summary>
    public void RemoveTexture(string name, string? bundleName)
    {
        _textures.Remove(name);
        if (!string.IsNullOrEmpty(bundleName) && _abs.Remove(bundleName))
            CacheManager.RemoveAssetBundle(bundleName);
    }

    /// <summary>The world sprite of a UI package's picture ("ui://Package/Item"), read through the package's bundle.</summary>
    public Sprite? packageSprite(string url)
    {
        if (!splitAddress(url, out string package, out _))
            return null;
        SKImage? texture = AddTexture(url, package + FileUtils.PackageSuffix + ".bytes");
        if (texture == null)
            return null;
        return AddSprite(
            url,
            new Vector2(0.5f, 0.5f),
            100f,
            texture,
            new SKRectI(0, 0, texture.Width, texture.Height)
        );
    }

    // Sprites by name, pivot and pixels per unit.

    /// <summary>"Name&amp;(0.50, 0.50)&amp;100": one texture can serve several sprite shapes.</summary>
    public static string spriteKey(string name, Vector2 pivot, float pixelsPerUnit) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}&({1:F2}, {2:F2})&{3}",
            name,
            pivot.X,
            pivot.Y,
            pixelsPerUnit
        );

    /// <summary>
    /// The sprite of a texture's rectangle, made once per name, pivot and pixels per unit. A nine-slice grid (x, y, width,
    /// height, top-down in the picture) gives the border. Sprites of UI package pictures are remembered per package.
    /// </summary>
    public Sprite AddSprite(
        string name,
        Vector2 pivot,
        float pixelsPerUnit,
        SKImage texture,
        SKRectI rect,
        SKRectI? grid = null
    )
    {
        string key = spriteKey(name, pivot, pixelsPerUnit);
        if (_sprites.TryGetValue(key, out Sprite? known))
            return known;
        SKRectI borders = default;
        if (grid is { } g)
        {
            int left = g.Left;
            int top = g.Top;
            int right = rect.Width - (g.Left + g.Width);
            int bottom = rect.Height - (g.Top + g.Height);
            borders = new SKRectI(left, top, right, bottom);
        }
        var sprite = new Sprite(name, texture, rect, pivot, borders)
        {
            PixelsPerUnit = pixelsPerUnit,
        };
        if (splitAddress(name, out string package, out _))
        {
            if (!_packageSpriteObjs.TryGetValue(package, out List<PackageSpriteObject>? made))
                _packageSpriteObjs[package] = made = new List<PackageSpriteObject>();
            made.Add(new PackageSpriteObject(sprite, key));
        }
        _sprites[key] = sprite;
        return sprite;
    }

    /// <summary>Forgets a sprite; a plain texture's reference (taken by its node) is given back.</summary>
    public void RemoveSprite(string name, Vector2 pivot, float pixelsPerUnit)
    {
        string key = spriteKey(name, pivot, pixelsPerUnit);
        if (!_sprites.Remove(key))
            return;
        if (!name.StartsWith(PackageAddressPrefix, StringComparison.Ordinal))
            CacheManager.RemoveTexture(name);
    }

    public void ClearSprites()
    {
        foreach (string key in _sprites.Keys)
        {
            int amp = key.IndexOf('&');
            string name = amp < 0 ? key : key[..amp];
            if (!name.StartsWith(PackageAddressPrefix, StringComparison.Ordinal))
                CacheManager.RemoveTexture(name);
        }
        _sprites.Clear();
    }

    /// <summary>Forgets the sprites made from a package's pictures (the package is unloading).</summary>
    public void removePackageSprite(string packageName)
    {
        if (!_packageSpriteObjs.TryGetValue(packageName, out List<PackageSpriteObject>? made))
            return;
        foreach (PackageSpriteObject o in made)
            _sprites.Remove(o.key);
        made.Clear();
    }

    public bool hasSprite(string key) => _sprites.ContainsKey(key);

    private static bool splitAddress(string url, out string package, out string item)
    {
        package = item = "";
        if (!url.StartsWith(PackageAddressPrefix, StringComparison.Ordinal))
            return false;
        string rest = url[PackageAddressPrefix.Length..];
        int slash = rest.IndexOf('/');
        if (slash <= 0 || slash == rest.Length - 1)
            return false;
        package = rest[..slash];
        item = rest[(slash + 1)..];
        return true;
    }

    // A package picture lies in its package's bundle by its item name.
    private static string assetNameOf(string name) =>
        splitAddress(name, out _, out string item) ? item + ".png" : name;
}
