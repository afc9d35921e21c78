using System;
using System.Collections.Generic;
using System.IO;

namespace Zenthra.Tools.Content;

/// <summary>Where the sources are, where the results go, and the settings the build needs.</summary>
public sealed class ContentContext
{
    public ContentContext(string sourceRoot, string outRoot, ContentSettings settings)
    {
        SourceRoot = Path.GetFullPath(sourceRoot);
        OutRoot = Path.GetFullPath(outRoot);
        Settings = settings;
    }

    public string SourceRoot { get; }
    public string OutRoot { get; }
    public ContentSettings Settings { get; }

    /// <summary>The name a fault shows for a source: its path from the repository root.</summary>
    public string Display(string path)
    {
        string root = Path.GetDirectoryName(SourceRoot) ?? SourceRoot;
        return Path.GetRelativePath(root, path).Replace('\\', '/');
    }

    public string Source(params string[] parts) => Path.Combine([SourceRoot, .. parts]);

    /// <summary>Files under a source folder, in a stable order; none when the folder is missing.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern, bool recursive = false)
    {
        string path = Source(folder);
        if (!Directory.Exists(path))
            return [];
        var files = Directory.GetFiles(
            path,
            pattern,
            recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly
        );
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    public IReadOnlyList<string> Folders(string folder)
    {
        string path = Source(folder);
        if (!Directory.Exists(path))
            return [];
        var folders = Directory.GetDirectories(path);
        Array.Sort(folders, StringComparer.Ordinal);
        return folders;
    }
}
