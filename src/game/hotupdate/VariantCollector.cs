using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;

namespace Zenthra.HotUpdate;

/// <summary>
/// Maps two-letter variant suffixes in file names (".hd", ".sd" ...) onto the variant a group resolves to, so that
/// every member of a group is looked up under one manifest name.
/// </summary>
public sealed class VariantCollector
{
    // A point, two lower-case letters, then a non-letter or the end.
    private static readonly Regex _regex = new(
        @"(\.[a-z]{2})([^a-z]|$)",
        RegexOptions.CultureInvariant
    );

    private readonly Dictionary<string, string> _variantRuleCollection = new(
        StringComparer.Ordinal
    );
    private readonly Dictionary<string, string> _cacheFiles = new(1000, StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> variantRuleCollection => _variantRuleCollection;

    public IReadOnlyDictionary<string, string> cacheFiles => _cacheFiles;

    /// <summary>Every member of the group other than the target resolves to the target; a member already ruled keeps its rule.</summary>
    public void RegisterVariantRule(List<string>? variantGroup, string? targetVariant)
    {
        if (variantGroup == null || variantGroup.Count == 0)
            throw new ArgumentException("VariantGroup is null or empty.");
        if (string.IsNullOrEmpty(targetVariant))
            throw new ArgumentException("TargetVariant is invalid.");
        string target = withPoint(targetVariant);
        List<string> members = new(variantGroup.Count);
        foreach (string member in variantGroup)
            members.Add(withPoint(member));
        if (!members.Contains(target))
            throw new ArgumentException(
                "Variant group not contains target variant : " + target + " "
            );
        target = target.ToLowerInvariant();
        foreach (string member in members)
        {
            string lower = member.ToLowerInvariant();
            if (lower != target)
                _variantRuleCollection.TryAdd(lower, target);
        }
    }

    /// <summary>The manifest name of a path with its variant replaced by the group's target; bundle files stay as they are.</summary>
    public string TryGetVariantManifestPath(string manifestPath)
    {
        if (
            manifestPath.EndsWith(
                PatchDefine.AssetBundleDefaultVariantWithPoint,
                StringComparison.Ordinal
            )
        )
            return manifestPath;
        if (_cacheFiles.TryGetValue(manifestPath, out string? known))
            return known;
        string result = manifestPath;
        Match match = _regex.Match(manifestPath);
        if (match.Success)
        {
            string variant = match.Value[..3];
            if (_variantRuleCollection.TryGetValue(variant, out string? target))
                result = manifestPath.Replace(variant, target, StringComparison.Ordinal);
        }
        _cacheFiles[manifestPath] = result;
        return result;
    }

    /// <summary>The variant of a path in capitals (".HD"), or empty when it has none.</summary>
    public static string GetVariantByAssetPath(string path)
    {
        Match match = _regex.Match(path.ToLowerInvariant());
        return match.Success ? match.Value[..3].ToUpperInvariant() : "";
    }

    private static string withPoint(string variant) =>
        variant.Contains('.', StringComparison.Ordinal) ? variant : "." + variant;
}
