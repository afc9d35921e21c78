using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Zenthra.Tools.Bench;

/// <summary>
/// What code the benchmark runs: the game's assemblies it loaded, against the desktop program's build of the same
/// configuration, which in Release is the build ./play starts. Without machine code compiled at build time the first
/// battle meets all of the game's code at the runtime's quick first tier; with the optimiser off (a Debug build) every
/// frame runs unoptimised code.
/// </summary>
public static class MachineCode
{
    static readonly string[] GameAssemblies =
    [
        "Zenthra.Engine",
        "Zenthra.Game",
        "Zenthra.Protocol",
        "Zenthra.Server",
        "Zenthra.Desktop",
    ];

    /// <summary>The desktop program's build folder in the configuration and framework of these tools.</summary>
    public static string DesktopBuild =>
        Path.Combine(
            RepoPaths.Root,
            "src",
            "desktop",
            Path.GetRelativePath(
                Path.Combine(RepoPaths.Root, "src", "tools"),
                AppContext.BaseDirectory
            )
        );

    public static string Describe()
    {
        var loaded = GameAssemblies.Select(Assembly.Load).ToList();
        var plain = loaded.Where(a => !Precompiled(a.Location)).Select(a => a.GetName().Name);
        var unoptimised = loaded.Where(OptimiserOff).Select(a => a.GetName().Name);
        string code = plain.Any()
            ? "plain IL, compiled as the game runs: " + string.Join(", ", plain)
            : "the game's assemblies carry machine code compiled at build time";
        string optimiser = unoptimised.Any()
            ? "the optimiser off in " + string.Join(", ", unoptimised)
            : "optimised";
        return code + "; " + optimiser;
    }

    /// <summary>The game's assemblies this process loaded that are not byte for byte the desktop program's build.</summary>
    public static IReadOnlyList<string> NotFromTheDesktopBuild()
    {
        var differ = new List<string>();
        foreach (string name in GameAssemblies)
        {
            string running = Assembly.Load(name).Location;
            string built = Path.Combine(DesktopBuild, Path.GetFileName(running));
            if (
                !File.Exists(built)
                || !File.ReadAllBytes(running).AsSpan().SequenceEqual(File.ReadAllBytes(built))
            )
                differ.Add(name);
        }
        return differ;
    }

    public static bool Precompiled(string path)
    {
        if (!File.Exists(path))
            return false;
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    static bool OptimiserOff(Assembly assembly) =>
        assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;
}
