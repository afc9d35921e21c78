using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Xunit;

namespace Zenthra.Tools.Tests.Bench;

/// <summary>
/// The benchmark times the game as a player runs it: the tools start with the desktop program's runtime settings.
/// </summary>
public class BenchRuntimeTests
{
    [Fact]
    public void TheToolsStartWithTheDesktopProgramsRuntimeSettings()
    {
        Dictionary<string, string> desktop = Settings("desktop", "Zenthra.Desktop");
        Dictionary<string, string> tools = Settings("tools", "Zenthra.Tools");
        // The one setting of the tools' own: the name their command line prints.
        tools.Remove("System.CommandLine.ExecutableName");
        Assert.Equal(desktop, tools);
        Assert.Contains("System.GC.ConserveMemory", desktop.Keys);
    }

    // The runtime settings a build of src/<project> starts with, of the same configuration as these tests.
    private static Dictionary<string, string> Settings(string project, string assembly)
    {
        string build = Path.GetRelativePath(
            Path.Combine(RepoPaths.Root, "tests", "tools"),
            AppContext.BaseDirectory
        );
        string path = Path.Combine(
            RepoPaths.Root,
            "src",
            project,
            build,
            assembly + ".runtimeconfig.json"
        );
        Assert.True(File.Exists(path), path + " was not built");
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(path));
        var settings = new Dictionary<string, string>();
        foreach (
            JsonProperty setting in json
                .RootElement.GetProperty("runtimeOptions")
                .GetProperty("configProperties")
                .EnumerateObject()
        )
            settings[setting.Name] = setting.Value.ToString();
        return settings;
    }
}
