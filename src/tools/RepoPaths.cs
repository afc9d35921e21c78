using System;
using System.IO;

namespace Zenthra.Tools;

/// <summary>Where the repository, its content sources and the built content are.</summary>
public static class RepoPaths
{
    public const string MarkerFile = "Zenthra2.slnx";

    /// <summary>The repository root: the first folder up from the working folder, or from the program, with the solution.</summary>
    public static string Root { get; } = Find();

    public static string ContentSources => Path.Combine(Root, "content");

    /// <summary>Built content, outside version control.</summary>
    public static string ContentOut => Path.Combine(Root, "artifacts", "content");

    static string Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, MarkerFile)))
                    return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
