/*
 * Collects skeleton sources by name and flattens each "extends" chain into one object. Resolve
 * works upwards recursively until it meets a skeleton without a base, then merges each derived one
 * over its resolved base on the way back. Results are cached, so a base shared by several
 * skeletons is merged once. Merging builds new objects and lists and leaves its arguments
 * unchanged, which the shared cached values depend on.
 */
using System.Collections.Generic;
using System.IO;

namespace Zenthra.Tools.Content.Skeletons;

/// <summary>
/// Resolves skeleton inheritance: a skeleton with "extends": "base" starts as its base and lays its own members over it.
/// Objects merge member by member; lists whose items all have a "name" (bones, slots) merge item by item by name, new
/// names going last; anything else is replaced, and null removes what the base had.
/// </summary>
public sealed class SkeletonResolver
{
    public const string ExtendsKey = "extends";

    readonly Dictionary<string, (JsonValue Source, string File)> sources = new();
    readonly Dictionary<string, JsonValue> resolved = new();

    /// <summary>
    /// Add every source before the first Resolve, since a cached result is not dropped when its
    /// source is replaced.
    /// </summary>
    public void Add(string name, JsonValue source, string file) => sources[name] = (source, file);

    public IEnumerable<string> Names => sources.Keys;

    public string FileOf(string name) => sources[name].File;

    /// <summary>The skeleton as written, before its base is laid under it.</summary>
    public JsonValue SourceOf(string name) => sources[name].Source;

    public JsonValue Resolve(string name) => Resolve(name, []);

    /// <summary>
    /// The chain holds the names being resolved, outermost first; it serves to detect circles and
    /// to word their message.
    /// </summary>
    JsonValue Resolve(string name, List<string> chain)
    {
        if (resolved.TryGetValue(name, out var done))
            return done;
        var (source, file) = sources[name];
        if (source.Kind != JsonKind.Object)
            throw new ContentError(file, source.Line, "a skeleton is one object");
        chain.Add(name);
        var result = source;
        if (source[ExtendsKey] is { } extends)
        {
            if (extends.Kind != JsonKind.String)
                throw new ContentError(file, extends.Line, "\"extends\" names another skeleton");
            string parent = extends.Text;
            if (!sources.ContainsKey(parent))
                throw new ContentError(
                    file,
                    extends.Line,
                    $"extends \"{parent}\", which is not a skeleton"
                );
            // Must come before the recursion, which would otherwise never end. If a extends b and
            // b extends a, the chain is a, b and the message ends in "a > b > a".
            if (chain.Contains(parent))
                throw new ContentError(
                    file,
                    extends.Line,
                    $"skeletons extend each other in a circle: {string.Join(" > ", chain)} > {parent}"
                );
            // "extends" is taken out before merging, and the base's result has already lost its
            // own, so a merged skeleton carries none.
            result = Merge(Resolve(parent, chain), Without(source, ExtendsKey));
        }
        chain.RemoveAt(chain.Count - 1);
        resolved[name] = result;
        return result;
    }

    static JsonValue Without(JsonValue value, string name)
    {
        var members = new List<JsonMember>();
        foreach (var member in value.Members)
            if (member.Name != name)
                members.Add(member);
        return JsonValue.Object(value.Line, members);
    }

    /// <summary>
    /// Two objects or two named lists are combined; for any other pair, including differing kinds,
    /// the overlay wins whole.
    /// </summary>
    public static JsonValue Merge(JsonValue baseValue, JsonValue over)
    {
        if (baseValue.Kind == JsonKind.Object && over.Kind == JsonKind.Object)
            return MergeObjects(baseValue, over);
        if (
            baseValue.Kind == JsonKind.Array
            && over.Kind == JsonKind.Array
            && IsNamedList(baseValue)
            && IsNamedList(over)
        )
            return MergeNamedLists(baseValue, over);
        return over;
    }

    static JsonValue MergeObjects(JsonValue baseValue, JsonValue over)
    {
        // Starting from a copy of the base keeps its member order: overridden members stay in
        // place and new ones follow.
        var members = new List<JsonMember>(baseValue.Members);
        foreach (var member in over.Members)
        {
            int index = members.FindIndex(m => m.Name == member.Name);
            // Null is handled before the merge so that it deletes the member; naming one the base
            // lacks does nothing.
            if (member.Value.Kind == JsonKind.Null)
            {
                if (index >= 0)
                    members.RemoveAt(index);
                continue;
            }
            if (index >= 0)
                members[index] = member with { Value = Merge(members[index].Value, member.Value) };
            else
                members.Add(member);
        }
        return JsonValue.Object(over.Line, members);
    }

    static JsonValue MergeNamedLists(JsonValue baseValue, JsonValue over)
    {
        var items = new List<JsonValue>(baseValue.Items);
        foreach (var item in over.Items)
        {
            // Base bones root, arm overlaid with arm, hand give root, arm, hand, where arm is
            // merged from both.
            int index = items.FindIndex(i => i.GetString("name") == item.GetString("name"));
            if (index >= 0)
                items[index] = Merge(items[index], item);
            else
                items.Add(item);
        }
        return JsonValue.Array(over.Line, items);
    }

    /// <summary>
    /// An empty list does not count as named, so writing [] in a derived skeleton replaces the
    /// base's list and clears it. One unnamed item likewise makes the whole list a replacement.
    /// </summary>
    static bool IsNamedList(JsonValue list)
    {
        foreach (var item in list.Items)
            if (item.Kind != JsonKind.Object || item.GetString("name") == null)
                return false;
        return list.Items.Count > 0;
    }

    /// <summary>All skeletons under a folder, by file name without extension.</summary>
    public static SkeletonResolver Load(ContentContext context)
    {
        var resolver = new SkeletonResolver();
        // Only the folder itself is searched, not its subfolders, so two files cannot claim the
        // same name.
        foreach (var path in context.Files(SkeletonStep.Folder, "*.json"))
        {
            string file = context.Display(path);
            resolver.Add(Path.GetFileNameWithoutExtension(path), SourceJson.Load(path, file), file);
        }
        return resolver;
    }
}
