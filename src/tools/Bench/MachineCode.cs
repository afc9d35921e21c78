using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Zenthra.Tools.Bench;

/// <summary>
/// Which of the game's assemblies the benchmark runs carry machine code compiled at build time, as the desktop
/// program's do. Without it the first battle meets all of the game's code at the runtime's quick first tier.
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

    public static string Describe()
    {
        var plain = new List<string>();
        foreach (string name in GameAssemblies)
        {
            string path = Assembly.Load(name).Location;
            if (!Precompiled(path))
                plain.Add(name);
        }
        return plain.Count == 0
            ? "the game's assemblies carry machine code compiled at build time, as the desktop program's do"
            : "plain IL, compiled as the game runs: " + string.Join(", ", plain);
    }

    public static bool Precompiled(string path)
    {
        if (!File.Exists(path))
            return false;
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
