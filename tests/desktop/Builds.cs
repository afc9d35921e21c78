using System;
using System.IO;
using System.Text.RegularExpressions;

namespace Zenthra.Desktop.Tests;

/// <summary>Where the program's builds are: the one ./play starts, and the one beside these tests.</summary>
internal static partial class Builds
{
    /// <summary>The repository these tests were built in.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The folder of the program that ./play starts, read from ./play itself.</summary>
    public static string Player { get; } = FindPlayer();

    /// <summary>A project's build in the configuration and framework of these tests.</summary>
    public static string Own(string project) =>
        Path.Combine(
            Root,
            "src",
            project,
            Path.GetRelativePath(Path.Combine(Root, "tests", "desktop"), AppContext.BaseDirectory)
        );

    private static string FindRoot()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Zenthra2.slnx")))
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root))
                ?? throw new InvalidOperationException("no repository above the tests");
        return root;
    }

    private static string FindPlayer()
    {
        Match started = PlayedProgram().Match(File.ReadAllText(Path.Combine(Root, "play")));
        if (!started.Success)
            throw new InvalidOperationException(
                "./play names no Zenthra.Desktop.dll under src/desktop/bin"
            );
        return Path.Combine(Root, Path.GetDirectoryName(started.Value)!);
    }

    [GeneratedRegex(@"src/desktop/bin/[^/\s""]+/[^/\s""]+/Zenthra\.Desktop\.dll")]
    private static partial Regex PlayedProgram();
}
