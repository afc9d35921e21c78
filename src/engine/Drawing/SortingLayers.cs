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
    private readonly List<string> front = new();

    internal SortingLayers() { }

    public IReadOnlyList<string> Names => names;

    /// <summary>
    /// Replaces the layer list, back to front. "Default" is added at the front when missing, and the layers kept in
    /// front stay in front of it all.
    /// </summary>
    public void Set(params string[] backToFront)
    {
        names.Clear();
        indexes.Clear();
        if (Array.IndexOf(backToFront, DefaultName) < 0)
            Add(DefaultName);
        foreach (string name in backToFront)
            if (!front.Contains(name))
                Add(name);
        foreach (string name in front)
            Add(name);
        Version++;
    }

    /// <summary>Puts a layer in front of every other, now and after any later <see cref="Set"/>.</summary>
    public void KeepInFront(string name)
    {
        if (string.IsNullOrEmpty(name) || name == "0" || name == DefaultName)
            return;
        if (front.Contains(name))
            return;
        front.Add(name);
        var kept = new List<string>(names);
        kept.Remove(name);
        Set(kept.ToArray());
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
