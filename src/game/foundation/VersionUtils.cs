using System;
using System.Globalization;
using Zenthra.Foundation.Defines;

namespace Zenthra.Foundation;

/// <summary>Comparison of dotted version texts, part by part as numbers.</summary>
public static class VersionUtils
{
    /// <summary>The installed app's version text: the one every request envelope names.</summary>
    public static string appVersion
    {
        get => CommonConfig.app_version;
        set => CommonConfig.app_version = value;
    }

    /// <summary>True when <paramref name="version2"/> is newer than <paramref name="version1"/>.</summary>
    public static bool CompareAppVersionMore(string? version1, string? version2)
    {
        if (string.IsNullOrEmpty(version1) || string.IsNullOrEmpty(version2))
            return false;
        string[] a = version1.Split('.');
        string[] b = version2.Split('.');
        int n = Math.Max(a.Length, b.Length);
        for (int i = 0; i < n; i++)
        {
            int left = Part(a, i);
            int right = Part(b, i);
            if (right != left)
                return right > left;
        }
        return false;
    }

    public static bool CompareAppVersion(string? version) =>
        version != null && CompareAppVersionMore(appVersion, version);

    // An empty, missing or non-numeric part ("2-b") counts as 0 rather than failing the comparison.
    private static int Part(string[] parts, int i) =>
        i < parts.Length
        && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : 0;
}
