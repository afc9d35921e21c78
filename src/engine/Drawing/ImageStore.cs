using System;
using System.Collections.Generic;
using System.IO;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// The one image store behind world sprites and UI images. Names are free text (Chinese included), compared
/// ordinally; UI images are named "ui://Package/Name". Sprites are added directly, found lazily in folders, or
/// made on demand by resolvers (the UI toolkit registers one for its packages). A missing image is logged once
/// and gives null.
/// </summary>
public sealed class ImageStore
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    private readonly List<Func<string, Sprite?>> resolvers = new();

    internal ImageStore() { }

    public int Count => sprites.Count;

    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    public void Add(string name, Sprite sprite) => sprites[name] = sprite;

    /// <summary>Forgets an image (a package unloading); the next lookup resolves it again.</summary>
    public bool Remove(string name) => sprites.Remove(name);

    /// <summary>A resolver is asked, in order of registration, for names nothing else knows.</summary>
    public void AddResolver(Func<string, Sprite?> resolver) => resolvers.Add(resolver);

    /// <summary>
    /// Makes every PNG under <paramref name="folder"/> known as "ui://<paramref name="package"/>/Name" (the file name
    /// without extension), decoded on first use.
    /// </summary>
    public int AddFolder(string package, string folder)
    {
        if (!Directory.Exists(folder))
        {
            EngineLog.Once(
                LogLevel.Error,
                "image-folder:" + folder,
                $"Image folder for '{package}' is missing: {folder}"
            );
            return 0;
        }
        int count = 0;
        foreach (string path in Directory.EnumerateFiles(folder, "*.png"))
        {
            files["ui://" + package + "/" + Path.GetFileNameWithoutExtension(path)] = path;
            count++;
        }
        return count;
    }

    /// <summary>Makes one image file known under a name, decoded on first use.</summary>
    public void AddFile(string name, string path) => files[name] = path;

    public bool Contains(string name) => sprites.ContainsKey(name) || files.ContainsKey(name);

    /// <summary>The sprite of that name, or null: an unknown or undecodable image is logged once with its cause.</summary>
    public Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (sprites.TryGetValue(name, out Sprite? known))
            return known;
        Sprite? made = files.TryGetValue(name, out string? path)
            ? Decode(name, path)
            : Resolve(name);
        if (made is not null)
            sprites[name] = made;
        else if (!files.ContainsKey(name))
            EngineLog.Once(
                LogLevel.Error,
                "image:" + name,
                $"Image '{name}' is missing: no image or package has that name."
            );
        return made;
    }

    /// <summary>Like <see cref="Get"/>, but an unknown name is an answer, not a fault: nothing is logged for it.</summary>
    public bool TryGet(string? name, out Sprite? sprite)
    {
        sprite = null;
        if (string.IsNullOrEmpty(name))
            return false;
        if (!sprites.ContainsKey(name) && !files.ContainsKey(name))
        {
            sprite = Resolve(name);
            if (sprite is not null)
                sprites[name] = sprite;
            return sprite is not null;
        }
        sprite = Get(name);
        return sprite is not null;
    }

    /// <summary>Decodes an encoded image (PNG, JPEG, WebP); null when it is not one.</summary>
    public static SKImage? DecodeImage(byte[] data)
    {
        try
        {
            return SKImage.FromEncodedData(data);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private Sprite? Resolve(string name)
    {
        for (int i = 0; i < resolvers.Count; i++)
        {
            Sprite? s = resolvers[i](name);
            if (s is not null)
                return s;
        }
        return null;
    }

    private static Sprite? Decode(string name, string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Once(
                LogLevel.Error,
                "image:" + name,
                $"Image '{name}' cannot be read: {e.Message}"
            );
            return null;
        }
        SKImage? image = DecodeImage(data);
        if (image is null)
        {
            EngineLog.Once(
                LogLevel.Error,
                "image:" + name,
                $"Image '{name}' is not a valid image file: {path}"
            );
            return null;
        }
        return new Sprite(name, image);
    }
}
