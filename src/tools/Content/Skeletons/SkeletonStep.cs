using System.Collections.Generic;

namespace Zenthra.Tools.Content.Skeletons;

/// <summary>skeletons/*.json, with inheritance resolved, become skeletons/&lt;name&gt;.json in the engine's skeleton format.</summary>
public sealed class SkeletonStep : IContentStep
{
    public const string Folder = "skeletons";

    public IEnumerable<BuildUnit> Plan(ContentContext context)
    {
        var inputs = context.Files(Folder, "*.json");
        if (inputs.Count == 0)
            yield break;
        // One unit for all: a change to a base skeleton changes every skeleton that extends it, and merging is quick.
        yield return new BuildUnit("skeletons", [.. inputs], output =>
        {
            var resolver = SkeletonResolver.Load(context);
            foreach (var name in resolver.Names)
                output.WriteText($"{Folder}/{name}.json", SourceJson.Write(resolver.Resolve(name)));
        });
    }
}
