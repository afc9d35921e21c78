using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;
using Zenthra.Engine;
using Zenthra.Foundation;
using Zenthra.Scene.Cache;

namespace Zenthra.Game.Tests.Scene.Cache;

/// <summary>
/// A content folder of its own with a bundle relation, an engine on it and fresh singletons; log lines are caught.
/// Files are added with <see cref="file"/> and listed with <see cref="loose"/> or <see cref="inBundle"/>.
/// </summary>
public sealed class CacheWorld : IDisposable
{
    private readonly Action<string, string> previousSink;
    private readonly string previousData;
    private readonly List<ResInfo> reses = new();
    private readonly List<AssetRef> assetRefs = new();
    private readonly List<BundleInfo> bundles = new();

    public CacheWorld()
    {
        root = Path.Combine(Path.GetTempPath(), "zenthra-cache-" + Guid.NewGuid().ToString("N"));
        content = Path.Combine(root, "content");
        Directory.CreateDirectory(content);
        previousData = AppPaths.persistentDataPath;
        AppPaths.persistentDataPath = Path.Combine(root, "data");
        previousSink = LogUtils.sink;
        LogUtils.sink = (level, line) => logs.Add(level + ": " + line);
        ProcessInstances.forgetAll();
        engine = new EngineRuntime(new EngineOptions { Seed = 1, ContentRoot = content });
        engine.MakeCurrent();
    }

    public string root { get; }

    public string content { get; }

    public EngineRuntime engine { get; }

    public List<string> logs { get; } = new();

    public string hotFolder => Path.Combine(AppPaths.persistentDataPath, FileUtils.HotUpdateFolder);

    /// <summary>Writes a file under the content folder (or another folder) and returns its full path.</summary>
    public string file(string relative, string text, string? folder = null) =>
        file(relative, Encoding.UTF8.GetBytes(text), folder);

    public string file(string relative, byte[] bytes, string? folder = null)
    {
        string path = Path.Combine(folder ?? content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>Lists a loose file of the content under the name callers ask for.</summary>
    public CacheWorld loose(string name, string path)
    {
        reses.Add(new ResInfo(name, (int)ResPathType.Resources, path));
        return this;
    }

    /// <summary>Lists an asset held in a bundle file.</summary>
    public CacheWorld inBundle(string name, string bundleFile)
    {
        int id = bundles.FindIndex(b => b.Name == bundleFile);
        if (id < 0)
        {
            bundles.Add(new BundleInfo(bundleFile, [], "", EEncryptMethod.None));
            id = bundles.Count - 1;
        }
        assetRefs.Add(new AssetRef(name, id, 0));
        reses.Add(new ResInfo(name, (int)ResPathType.BundleAssets, "Assets/Bundles/" + name));
        return this;
    }

    /// <summary>Writes the relation into the content folder; the resolver reads it on first use.</summary>
    public FileUtils writeRelation()
    {
        var relation = new BundleRelation
        {
            Dirs = [""],
            AssetRefs = assetRefs.ToArray(),
            Bundles = bundles.ToArray(),
            Reses = reses.ToArray(),
        };
        File.WriteAllBytes(Path.Combine(content, BundleRelation.FileName), relation.ToJson());
        return FileUtils.Instance;
    }

    /// <summary>Runs logic updates (60 a second).</summary>
    public void frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            engine.RunUpdate();
    }

    public void seconds(float s) => frames((int)Math.Ceiling(s * 60f) + 1);

    public void Dispose()
    {
        LogUtils.sink = previousSink;
        AppPaths.persistentDataPath = previousData;
        engine.Dispose();
        ProcessInstances.forgetAll();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
    }

    public static string json(object value) => JsonSerializer.Serialize(value);
}
