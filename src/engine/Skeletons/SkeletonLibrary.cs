using System;
using System.Collections.Generic;
using Zenthra.Engine.Assets;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Skeletons;

/// <summary>
/// Skeleton data by name and scale, read once from "skeletons/NAME.json" under the content folder and shared by
/// every skeleton of that name. A missing or malformed file is reported once and gives null.
/// </summary>
public sealed class SkeletonLibrary
{
    private readonly AssetStore assets;
    private readonly Dictionary<(string, float), SkeletonData?> cache = new();

    internal SkeletonLibrary(AssetStore assets) => this.assets = assets;

    /// <summary>Asked first for data that is not held yet (the game's skeleton cache); the content folder is read when it gives none.</summary>
    public Func<string, float, SkeletonData?>? Source { get; set; }

    /// <summary>Data at a scale in units per authored pixel (0.01 by default: 100 pixels a unit).</summary>
    public SkeletonData? GetData(string name, float scale = 0.01f)
    {
        if (cache.TryGetValue((name, scale), out SkeletonData? known))
            return known;
        SkeletonData? data = Source?.Invoke(name, scale);
        byte[]? bytes = data is null ? assets.ReadBytes("skeletons/" + name + ".json") : null;
        if (bytes is not null)
        {
            try
            {
                data = SkeletonLoader.Parse(name, bytes, scale);
            }
            catch (FormatException e)
            {
                EngineLog.Once(
                    LogLevel.Error,
                    "asset:" + name,
                    $"Asset '{name}' failed to load: skeletons/{name}.json is malformed: {e.Message}"
                );
            }
        }
        cache[(name, scale)] = data;
        return data;
    }

    /// <summary>Puts data in place under a name (made in code or by a test).</summary>
    public void Add(SkeletonData data) => cache[(data.Name, data.Scale)] = data;

    /// <summary>A new scene object called <paramref name="name"/> showing the skeleton, or null when the data is missing.</summary>
    public SkeletonRenderer? Create(string name, float scale = 0.01f, Transform? parent = null)
    {
        SkeletonData? data = GetData(name, scale);
        if (data is null)
            return null;
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent);
        SkeletonRenderer renderer = go.AddComponent<SkeletonRenderer>();
        renderer.Initialize(data);
        return renderer;
    }

    /// <summary>
    /// The callback form of <see cref="Create"/>. It completes, callback included, before it returns: callers rely on
    /// the skeleton existing right after the call.
    /// </summary>
    public SkeletonRenderer? CreateAsync(
        string name,
        float scale,
        Action<SkeletonRenderer?>? callback,
        Transform? parent = null
    )
    {
        SkeletonRenderer? made = Create(name, scale, parent);
        callback?.Invoke(made);
        return made;
    }
}
