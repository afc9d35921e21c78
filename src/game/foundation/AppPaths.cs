using System;
using System.IO;

namespace Zenthra.Foundation;

/// <summary>Where the game keeps what it saves; the host points it at its data folder before anything is read.</summary>
public static class AppPaths
{
    private static string? _persistentDataPath;

    /// <summary>The save folder; by default a "Zenthra2" folder in the user's application data.</summary>
    public static string persistentDataPath
    {
        get =>
            _persistentDataPath ??= Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.Create
                ),
                "Zenthra2"
            );
        set => _persistentDataPath = value;
    }
}
