using System;
using System.Collections.Generic;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// The ordered sorting layers; a layer later in the list draws in front. "Default" always exists, and the name "0"
/// (what an unset node carries) means it. An unknown name is logged once and drawn as "Default".
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";
    private readonly List<string> names = new() { DefaultName };
    private readonly Dictionary<string, int> indexes = new(StringComparer.Ordinal)
    {
        [DefaultName] = 0,
    };

    internal SortingLayers() { }

    public IReadOnlyList<string> Names => names;

    /// <summary>Replaces the layer list, back to front. "Default" is added at the front when missing.</summary>
    public void Set(params string[] backToFront)
    {
        names.Clear();
        indexes.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0)
            Add(DefaultName);
        foreach (string name in backToFront)
            Add(name);
        Version++;
    }

    internal int Version { get; private set; }

    /// <summary>The position of a layer in the list (0 is furthest back); unknown names give Default's.</summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name) || name == "0")
            return indexes[DefaultName];
        if (indexes.TryGetValue(name, out int index))
            return index;
        EngineLog.Once(
            LogLevel.Warning,
            "sorting-layer:" + name,
            $"Unknown sorting layer '{name}', drawn as Default."
        );
        return indexes[DefaultName];
    }

    public bool Contains(string name) => indexes.ContainsKey(name);

    private void Add(string name)
    {
        if (indexes.ContainsKey(name))
            return;
        indexes[name] = names.Count;
        names.Add(name);
    }
}
