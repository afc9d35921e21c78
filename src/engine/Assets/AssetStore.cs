using System;
using System.Collections.Generic;
using System.IO;

namespace Zenthra.Engine.Assets;

/// <summary>
/// Assets by name under one content folder. A reader per asset type turns a name into a path and the file's bytes
/// into the asset. A missing or malformed asset is logged once with its name and cause, and the caller gets null.
/// Loaded assets are kept; the callback form answers in a later frame.
/// </summary>
public sealed class AssetStore
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<Type, Reader> readers = new();
    private readonly Dictionary<(Type, string), object?> loaded = new();

    internal AssetStore(EngineRuntime runtime, string root)
    {
        this.runtime = runtime;
        Root = root;
    }

    /// <summary>The content folder (built content), absolute or relative to the working directory.</summary>
    public string Root { get; set; }

    /// <summary>
    /// Teaches the store a type: <paramref name="pathPattern"/> places the name ("skeletons/{0}.json"), and
    /// <paramref name="decode"/> makes the asset from the name and bytes, returning null or throwing when malformed.
    /// </summary>
    public void AddReader<T>(string pathPattern, Func<string, byte[], T?> decode)
        where T : class =>
        readers[typeof(T)] = new Reader(pathPattern, (name, bytes) => decode(name, bytes), null);

    /// <summary>
    /// Like <see cref="AddReader{T}"/>, for an asset that reads its file itself (a track played from disk):
    /// <paramref name="open"/> gets the name and the file's full path.
    /// </summary>
    public void AddFileReader<T>(string pathPattern, Func<string, string, T?> open)
        where T : class =>
        readers[typeof(T)] = new Reader(pathPattern, null, (name, path) => open(name, path));

    public bool HasReader<T>() => readers.ContainsKey(typeof(T));

    /// <summary>Full path of an asset of type T, or null when the type has no reader.</summary>
    public string? PathOf<T>(string name) =>
        readers.TryGetValue(typeof(T), out Reader? r)
            ? Path.Combine(
                Root,
                string.Format(System.Globalization.CultureInfo.InvariantCulture, r.Pattern, name)
            )
            : null;

    /// <summary>The asset now, or null (reported once) when it is missing or malformed.</summary>
    public T? Load<T>(string name)
        where T : class
    {
        if (loaded.TryGetValue((typeof(T), name), out object? known))
            return (T?)known;
        T? asset = Read<T>(name);
        loaded[(typeof(T), name)] = asset;
        return asset;
    }

    /// <summary>Loads and calls back in a later frame (never inside this call), with null when it failed.</summary>
    public void LoadAsync<T>(string name, Action<T?> callback)
        where T : class => runtime.MainThread.Post(() => callback(Load<T>(name)));

    /// <summary>Puts an asset in place under a name (made in code, or by a test).</summary>
    public void Add<T>(string name, T asset)
        where T : class => loaded[(typeof(T), name)] = asset;

    /// <summary>Drops a kept asset so the next load reads the file again.</summary>
    public void Forget<T>(string name) => loaded.Remove((typeof(T), name));

    /// <summary>Raw bytes of a file under the root, or null (reported once) when it cannot be read.</summary>
    public byte[]? ReadBytes(string relativePath)
    {
        string path = Path.Combine(Root, relativePath);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(
                relativePath,
                e is FileNotFoundException or DirectoryNotFoundException
                    ? "file not found"
                    : e.Message
            );
            return null;
        }
    }

    private T? Read<T>(string name)
        where T : class
    {
        if (!readers.TryGetValue(typeof(T), out Reader? reader))
        {
            Report(name, $"no reader for {typeof(T).Name}");
            return null;
        }
        string relative = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            reader.Pattern,
            name
        );
        byte[]? bytes = null;
        if (reader.Open is null)
        {
            bytes = ReadBytes(relative);
            if (bytes is null)
                return null;
        }
        try
        {
            object? made = reader.Open is { } open
                ? open(name, Path.Combine(Root, relative))
                : reader.Decode!(name, bytes!);
            if (made is T asset)
                return asset;
            Report(name, $"{relative} is malformed");
        }
        catch (Exception e)
            when (reader.Open is not null && e is IOException or UnauthorizedAccessException)
        {
            // Told as a file that cannot be read, as for the assets read whole.
            Report(
                relative,
                e is FileNotFoundException or DirectoryNotFoundException
                    ? "file not found"
                    : e.Message
            );
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report(name, $"{relative} is malformed: {e.Message}");
        }
        return null;
    }

    private static void Report(string name, string cause) =>
        EngineLog.Once(LogLevel.Error, "asset:" + name, $"Asset '{name}' failed to load: {cause}");

    private sealed record Reader(
        string Pattern,
        Func<string, byte[], object?>? Decode,
        Func<string, string, object?>? Open
    );
}
