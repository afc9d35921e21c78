using System.Collections;
using System.Collections.Generic;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check;

/// <summary>A skeleton with inheritance resolved, and what other content may name in it.</summary>
public sealed class SkeletonSource
{
    readonly HashSet<JsonValue> own = new(ReferenceEqualityComparer.Instance);

    public SkeletonSource(string name, string file, JsonValue root, JsonValue source)
    {
        Name = name;
        File = file;
        Root = root;
        Collect(source);
        foreach (var bone in Named(root["bones"]))
            Bones.Add(bone.GetString("name")!);
        if (root["clips"] is { Kind: JsonKind.Object } clips)
            foreach (var clip in clips.Members)
            {
                var events = new HashSet<string>();
                foreach (var e in Named(clip.Value["events"]))
                    events.Add(e.GetString("name")!);
                Clips[clip.Name] = events;
            }
    }

    public string Name { get; }
    public string File { get; }
    public JsonValue Root { get; }
    public HashSet<string> Bones { get; } = [];

    /// <summary>Clip name to the names of its events.</summary>
    public Dictionary<string, HashSet<string>> Clips { get; } = [];

    /// <summary>Whether a value of the resolved skeleton was written in this skeleton's own file, not inherited.</summary>
    public bool IsOwn(JsonValue value) => own.Contains(value);

    void Collect(JsonValue value)
    {
        own.Add(value);
        foreach (var member in value.Members)
            Collect(member.Value);
        foreach (var item in value.Items)
            Collect(item);
    }

    /// <summary>The items of a list that have a name.</summary>
    public static IEnumerable<JsonValue> Named(JsonValue? list)
    {
        if (list is not { Kind: JsonKind.Array })
            yield break;
        foreach (var item in list.Items)
            if (item.GetString("name") != null)
                yield return item;
    }
}
