using System;
using System.IO;

namespace Zenthra.Protocol.Settings;

/// <summary>Where the built content is for game and server alike: published beside the program, else the repository's build.</summary>
public static class BuiltContent
{
    /// <summary>The "content" folder beside the program.</summary>
    public static string Beside => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The folder beside the program, else the first "artifacts/content" up from it; null when neither is there.</summary>
    public static string? Find()
    {
        string beside = Beside;
        if (Directory.Exists(beside))
            return beside;
        for (
            DirectoryInfo? folder = new(AppContext.BaseDirectory);
            folder is not null;
            folder = folder.Parent
        )
        {
            string built = Path.Combine(folder.FullName, "artifacts", "content");
            if (Directory.Exists(built))
                return built;
        }
        return null;
    }
}
