using System;
using System.IO;
using System.Reflection.PortableExecutable;
using Xunit;

namespace Zenthra.Desktop.Tests;

/// <summary>
/// The desktop program's build holds its assemblies compiled to machine code, so a start without a list of methods
/// from an earlier one does not compile the game as it goes; the game's own build, which the tests and the tools
/// load, stays plain IL.
/// </summary>
public class AheadOfTimeTests
{
    [Theory]
    [InlineData("desktop", "Zenthra.Desktop.dll", true)]
    [InlineData("desktop", "Zenthra.Game.dll", true)]
    [InlineData("desktop", "Zenthra.Engine.dll", true)]
    [InlineData("desktop", "Zenthra.Server.dll", true)]
    [InlineData("desktop", "Zenthra.Protocol.dll", true)]
    [InlineData("desktop", "Google.Protobuf.dll", true)]
    [InlineData("game", "Zenthra.Game.dll", false)]
    public void ADesktopBuildPrecompilesWhatItRuns(
        string project,
        string assembly,
        bool precompiled
    )
    {
        string path = Path.Combine(BuildOutput(project), assembly);
        Assert.True(File.Exists(path), path + " was not built");
        using var reader = new PEReader(File.OpenRead(path));
        CorHeader cor = reader.PEHeaders.CorHeader!;
        Assert.Equal(precompiled, cor.ManagedNativeHeaderDirectory.Size > 0);
        // The IL and metadata stay, so the runtime can still compile any method again.
        Assert.True(reader.HasMetadata);
    }

    // src/<project>/bin/<configuration>/<framework>, the same configuration and framework as these tests.
    private static string BuildOutput(string project)
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Zenthra2.slnx")))
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root))
                ?? throw new InvalidOperationException("no repository above the tests");
        string build = Path.GetRelativePath(
            Path.Combine(root, "tests", "desktop"),
            AppContext.BaseDirectory
        );
        return Path.Combine(root, "src", project, build);
    }
}
