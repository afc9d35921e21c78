using System;
using System.IO;

namespace Zenthra.Scene.Cache;

/// <summary>Names that come from data (relations, links, manifests) and are joined to a folder must stay inside it.</summary>
public static class SafePath
{
    /// <summary>True for a relative name with no "..", no empty or "." part and no drive or root: it cannot leave its folder.</summary>
    public static bool isPlainRelative(string? name)
    {
        if (
            string.IsNullOrEmpty(name)
            || Path.IsPathRooted(name)
            || name.Contains('\0')
            || name.Contains(':')
        )
            return false;
        foreach (string part in name.Split('/', '\\'))
        {
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        }
        return true;
    }
}
