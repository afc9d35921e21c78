using System;
using System.Collections.Generic;
using System.Text;
using Zenthra.Engine.Skeletons;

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
        yield return new BuildUnit("skeletons", [.. inputs], output => Build(context, output));
    }

    static void Build(ContentContext context, OutputWriter output)
    {
        var resolver = SkeletonResolver.Load(context);
        foreach (var name in resolver.Names)
        {
            string json = SourceJson.Write(resolver.Resolve(name));
            // The engine's own reader is the judge of the format.
            try
            {
                SkeletonLoader.Parse(name, Encoding.UTF8.GetBytes(json), 1f);
            }
            catch (FormatException e)
            {
                throw new ContentError(resolver.FileOf(name), 0, $"{name}: {e.Message}");
            }
            output.WriteText($"{Folder}/{name}.json", json);
        }
    }
}
