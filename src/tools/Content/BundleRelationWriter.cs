using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Zenthra.Tools.Content.Ui;

namespace Zenthra.Tools.Content;

/// <summary>Writes the bundle relation: every built file by the name callers ask for, and where it lies.</summary>
/// <remarks>
/// Built content is loose files in the resources folder (type 0), so the relation lists no bundles. Its file name is the
/// lower-case hexadecimal MD5 of "Assets/AssetBundle/BundleRelation" followed by ".resource".
/// </remarks>
public static class BundleRelationWriter
{
    public const string RelationAssetPath = Zenthra.Scene.Cache.BundleRelation.AssetPath;
    public const string PackageSuffix = Zenthra.Scene.Cache.FileUtils.PackageSuffix;
    public const string BundleExtension = ".bytes";
    const string SkeletonFolder = "skeletons/";
    const int ResourcesType = (int)Zenthra.Scene.Cache.ResPathType.Resources;

    /// <summary>The relation file's name, as the game looks for it.</summary>
    public static string FileName => Zenthra.Scene.Cache.BundleRelation.FileName;

    public static void Write(string outRoot, BuildState state)
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var record in state.Units.Values)
            paths.UnionWith(record.Outputs);

        var dirs = new List<string>();
        var reses = new List<object>();
        var packages = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            // A UI package is one folder that the toolkit loads whole: it is listed as its bundle, "<Package>_fui.bytes".
            if (path.StartsWith(UiStep.Folder + "/", StringComparison.Ordinal))
            {
                packages.Add(path.Split('/')[1]);
                continue;
            }
            string dir = Path.GetDirectoryName(path)?.Replace('\\', '/') ?? "";
            if (!dirs.Contains(dir))
                dirs.Add(dir);
            reses.Add(
                new
                {
                    Name = Path.GetFileName(path),
                    Type = ResourcesType,
                    Path = path,
                }
            );
            // A skeleton is asked for as its bundle, "<name>.skel.bytes", and as its data, "<name>_SkeletonData.asset".
            if (
                path.StartsWith(SkeletonFolder, StringComparison.Ordinal)
                && path.EndsWith(".json", StringComparison.Ordinal)
            )
            {
                string skeleton = Path.GetFileNameWithoutExtension(path);
                foreach (
                    string name in new[]
                    {
                        skeleton + ".skel.bytes",
                        skeleton + "_SkeletonData.asset",
                    }
                )
                    reses.Add(
                        new
                        {
                            Name = name,
                            Type = ResourcesType,
                            Path = path,
                        }
                    );
            }
        }
        foreach (var package in packages)
        {
            // Bundles are also opened by their name in lower case (a package's pictures are read through its bundle).
            var names = new SortedSet<string>(StringComparer.Ordinal)
            {
                package + PackageSuffix + BundleExtension,
                (package + PackageSuffix + BundleExtension).ToLowerInvariant(),
            };
            foreach (string name in names)
                reses.Add(
                    new
                    {
                        Name = name,
                        Type = ResourcesType,
                        Path = UiStep.Folder + "/" + package,
                    }
                );
        }
        var relation = new
        {
            Dirs = dirs,
            AssetRefs = Array.Empty<object>(),
            Bundles = Array.Empty<object>(),
            Reses = reses,
        };
        new OutputWriter(outRoot).WriteText(
            FileName,
            JsonSerializer.Serialize(relation, new JsonSerializerOptions { WriteIndented = true })
        );
    }
}
