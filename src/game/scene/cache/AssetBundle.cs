using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;

namespace Zenthra.Scene.Cache;

/// <summary>
/// A set of named assets opened from one path. Built content is loose files, so a bundle is one of three things: a
/// folder (every file under it, by its path inside the folder with "/"), a zip archive (its entries), or any other
/// single file (a bundle of that one asset). A bundle of one asset answers whatever name it is asked by, which is how
/// a skeleton file serves as its own skeleton data.
/// </summary>
public sealed class AssetBundle
{
    private readonly List<string> names = new();
    private readonly Dictionary<string, Func<byte[]>> readers = new(StringComparer.Ordinal);
    private ZipArchive? archive;

    private AssetBundle(string path) => this.path = path;

    /// <summary>The path the bundle was opened from.</summary>
    public string path { get; }

    /// <summary>False once <see cref="Unload"/> has run: nothing more can be read from it.</summary>
    public bool isOpen { get; private set; } = true;

    /// <summary>Set by <see cref="Unload"/> when the assets read from it were to go too.</summary>
    public bool unloadedAllObjects { get; private set; }

    /// <summary>Opens the bundle at a path, or none when nothing readable is there.</summary>
    public static AssetBundle? LoadFromFile(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        try
        {
            if (Directory.Exists(path))
                return fromFolder(path);
            if (!File.Exists(path))
                return null;
            return isZip(path) ? fromArchive(path) : fromSingleFile(path);
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A bundle made in memory from named bytes (a test's, or one put together in code).</summary>
    public static AssetBundle FromAssets(
        string path,
        IEnumerable<(string name, byte[] bytes)> assets
    )
    {
        var bundle = new AssetBundle(path);
        foreach ((string name, byte[] bytes) in assets)
            bundle.add(name, () => bytes);
        return bundle;
    }

    public string[] GetAllAssetNames() => names.ToArray();

    public bool Contains(string name) => find(name) != null;

    /// <summary>The raw bytes of an asset, or none when the bundle is closed or has no such asset.</summary>
    public byte[]? ReadBytes(string name)
    {
        string? key = find(name);
        if (key == null)
            return null;
        try
        {
            return readers[key]();
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The asset of that name made as a T, or none.</summary>
    public T? LoadAsset<T>(string name)
        where T : class
    {
        string? key = find(name);
        return key == null ? null : AssetDecoders.Decode<T>(key, ReadBytes(key));
    }

    /// <summary>Every asset of the bundle that can be made as a T, in the bundle's order.</summary>
    public T[] LoadAllAssets<T>()
        where T : class
    {
        var all = new List<T>();
        if (!isOpen)
            return all.ToArray();
        foreach (string name in names)
        {
            if (
                AssetDecoders.Accepts<T>(name)
                && AssetDecoders.Decode<T>(name, ReadBytes(name)) is { } asset
            )
                all.Add(asset);
        }
        return all.ToArray();
    }

    /// <summary>
    /// Closes the bundle. The assets already read from it are plain objects and stay usable either way;
    /// <paramref name="unloadAllLoadedObjects"/> only records that their owner meant them to go.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!isOpen)
            return;
        isOpen = false;
        unloadedAllObjects = unloadAllLoadedObjects;
        archive?.Dispose();
        archive = null;
    }

    public override string ToString() => "AssetBundle " + path;

    private string? find(string name)
    {
        if (!isOpen || string.IsNullOrEmpty(name))
            return null;
        if (readers.ContainsKey(name))
            return name;
        foreach (string known in names)
        {
            if (string.Equals(lastComponent(known), name, StringComparison.Ordinal))
                return known;
        }
        foreach (string known in names)
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
                return known;
        }
        return names.Count == 1 ? names[0] : null;
    }

    private static string lastComponent(string name)
    {
        int slash = name.LastIndexOf('/');
        return slash < 0 ? name : name[(slash + 1)..];
    }

    private void add(string name, Func<byte[]> read)
    {
        if (readers.ContainsKey(name))
            return;
        names.Add(name);
        readers[name] = read;
    }

    private static AssetBundle fromFolder(string folder)
    {
        var bundle = new AssetBundle(folder);
        var files = new List<string>(
            Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        );
        files.Sort(StringComparer.Ordinal);
        foreach (string file in files)
        {
            string name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            bundle.add(name, () => File.ReadAllBytes(file));
        }
        return bundle;
    }

    private static AssetBundle fromSingleFile(string file)
    {
        var bundle = new AssetBundle(file);
        bundle.add(Path.GetFileName(file), () => File.ReadAllBytes(file));
        return bundle;
    }

    private static AssetBundle fromArchive(string file)
    {
        var bundle = new AssetBundle(file);
        ZipArchive zip = ZipFile.OpenRead(file);
        bundle.archive = zip;
        foreach (ZipArchiveEntry entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/'))
                continue;
            ZipArchiveEntry e = entry;
            bundle.add(e.FullName, () =>
            {
                using Stream s = e.Open();
                using var copy = new MemoryStream();
                s.CopyTo(copy);
                return copy.ToArray();
            });
        }
        return bundle;
    }

    private static bool isZip(string file)
    {
        using FileStream s = File.OpenRead(file);
        Span<byte> head = stackalloc byte[4];
        return s.Read(head) == 4
            && head[0] == 0x50
            && head[1] == 0x4B
            && head[2] == 3
            && head[3] == 4;
    }
}
